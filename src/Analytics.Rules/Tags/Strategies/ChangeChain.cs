namespace Kalder.Extension.Tag.Strategy;

/// <summary>
/// A change of group is an event, which may at once cause the next change, in any controller. So that every such chain
/// ends, no controller enters the same group twice before the change that began it is over.
/// </summary>
internal sealed class ChangeChain
{
    private readonly HashSet<(string Controller, string Group)> _entered = [];

    public bool HasEntered(string controller, string group) => _entered.Contains((controller, group));

    public void Enter(string controller, string group, Action change)
    {
        var beginsChain = _entered.Count == 0;
        _entered.Add((controller, group));
        try
        {
            change();
        }
        finally
        {
            if (beginsChain)
                _entered.Clear();
        }
    }
}
