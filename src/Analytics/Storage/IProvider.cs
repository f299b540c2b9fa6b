namespace Kalder.Core;

/// <summary>One stored value.</summary>
public interface IProvider<T>
{
    T Data { get; set; }
}

/// <summary>A collection of stored values, each with a name.</summary>
public interface IProviders<T>
{
    ICollection<T> GetAll();

    T GetWithName(string name);

    void SetWithName(string name, T value);

    T GetRandom();
}
