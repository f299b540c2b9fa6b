global using System.Numerics;
global using NDB.Box;
global using Purrloom.Engine;
global using Purrloom.Engine.Overlays;
