namespace Runtime;

/// <summary>The run mode.</summary>
public enum Environment
{
    Debug,
    SandBox,
    Production,
}

/// <summary>Takes developer commands typed outside the application.</summary>
public interface ICommandLineReceiver
{
    /// <summary>Answers true when the command was this receiver's.</summary>
    bool OnReceiveCmd(string[] args);
}
