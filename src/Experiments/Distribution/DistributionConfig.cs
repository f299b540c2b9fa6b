namespace Vuvizivavu.Experiment;

/// <summary>Which users an entry of the distribution is for.</summary>
public enum DistributeObject
{
    All = 0,
    NewUser = 1,
    OldUser = 2,
    NewInstallUser = 3,
    UpgradeUser = 4,
}

/// <summary>The groups that the server hands out. The field names are the keys of its JSON.</summary>
public sealed class DistributionConfig
{
    public List<Config?>? configs;

    public sealed class Config
    {
        public string? experimentName;
        public bool enable;
        public ExperimentGroup distributeGroup;
        public DistributeObject distributeObject;
    }
}
