namespace Kalder.Analysis;

public static class Throwables
{
    /// <summary>For errors that should stop a developer but never a player: a running app ignores them.</summary>
    public static void ThrowExceptionEditor(Exception e)
    {
    }
}
