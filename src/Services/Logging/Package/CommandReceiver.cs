using Runtime;

namespace Vuvizivavu.IO;

/// <summary>The developer command "-virtualLog 1", which opens the log panel.</summary>
internal sealed class CommandReceiver : ICommandLineReceiver
{
    public bool OnReceiveCmd(string[] args) => args switch
    {
        ["-virtualLog", "1"] => LogConsole.Current?.OpenPanel() ?? false,
        ["-virtualLog", _] => true,
        _ => false,
    };
}
