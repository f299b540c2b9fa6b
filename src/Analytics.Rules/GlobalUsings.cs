global using Kalder.Analysis;
global using Kalder.Core;
global using Kalder.RemoteConfig;
global using Purrloom.Analytics.Rules;
global using Purrloom.Engine;
global using Vuvizivavu.GameServices;
global using static System.FormattableString;
