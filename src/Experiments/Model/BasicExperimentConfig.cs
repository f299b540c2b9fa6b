namespace Vuvizivavu.Experiment;

public abstract class BasicExperimentConfig
{
    internal const string BlankName = "Experiment's name can not be null or empty.";

    /// <summary>The number that reports know the experiment by.</summary>
    public int id;

    /// <summary>The name that code and stored records know it by.</summary>
    public string experimentName = "";

    private bool HasValidId => id is >= ExperimentClient.MinIdInclude and < ExperimentClient.MaxIDExclude;

    /// <summary>Whether an experiment can be opened from this.</summary>
    public virtual bool Check() => HasValidId && !string.IsNullOrWhiteSpace(experimentName);

    internal void ThrowIfUnidentified()
    {
        if (!HasValidId)
            throw new InvalidOperationException($"Experiment's id [{id}] is not allowed!");
        if (string.IsNullOrWhiteSpace(experimentName))
            throw new ArgumentException(BlankName);
    }
}
