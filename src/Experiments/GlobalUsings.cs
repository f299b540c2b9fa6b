global using Purrloom.Engine;
global using Vuvizivavu.Archive;
global using Vuvizivavu.GameServices;
