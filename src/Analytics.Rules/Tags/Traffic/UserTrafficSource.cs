namespace Kalder.Extension.Tag;

/// <summary>One rule: the event for a campaign whose name contains the condition.</summary>
internal sealed class UserTrafficSource
{
    public string event_name = "";
    public string event_condition = "";
}

internal sealed class UserTrafficSourceCondition : RuleList<UserTrafficSourceCondition, UserTrafficSource>;
