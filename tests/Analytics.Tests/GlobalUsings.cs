global using Kalder.Analysis;
global using Kalder.Analysis.Setting;
global using Newtonsoft.Json.Linq;
global using Purrloom.Device;
global using Purrloom.Device.Local;
global using Purrloom.Engine;
global using Vuvizivavu.GameServices;
