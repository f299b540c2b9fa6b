global using Purrloom.Device;
global using Purrloom.Device.Local;
global using Purrloom.Engine;
global using Vuvizivavu.Experiment;
global using Vuvizivavu.GameServices;
global using static Vuvizivavu.Experiment.ExperimentGroup;
