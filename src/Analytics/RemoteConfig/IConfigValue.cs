namespace Kalder.RemoteConfig;

public enum ValueSource
{
    None = 0,
    Local = 1,
    Remote = 2,
}

/// <summary>A value's text, read as one type or another. A text of the wrong type is a format error.</summary>
public interface IConfigValue
{
    ValueSource Source { get; }

    bool BooleanValue { get; }

    double DoubleValue { get; }

    long LongValue { get; }

    /// <summary>Empty when the key has no value.</summary>
    string StringValue { get; }

    IEnumerable<byte> ByteArrayValue { get; }
}
