// The test runner never comes here; KilledWriterTests starts this assembly as the process that it kills.
DoomedWriter.Write(dataFolder: args[0]);
