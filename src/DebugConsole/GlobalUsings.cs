global using System.Numerics;
global using NDB.Annotation;
global using Purrloom.Engine;
global using Purrloom.Engine.Overlays;
global using UI;
global using static System.FormattableString;
