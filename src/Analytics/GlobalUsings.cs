global using Purrloom.Device;
global using Purrloom.Engine;
global using Vuvizivavu.GameServices;
global using static System.FormattableString;
