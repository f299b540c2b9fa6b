global using Kalder.Extension.Tag;
global using Purrloom.Device;
global using Purrloom.Engine;
global using Vuvizivavu.GameServices;
global using AdFormat = NimbraMediation.Api.Model.AdFormat;
global using Platform = NimbraMediation.Api.Model.Platform;
