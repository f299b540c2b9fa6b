namespace Languages.Library.Components;

/// <summary>A component that shows what its key stands for in the current language.</summary>
public interface ILocaleComponent
{
    string? Key { get; }
}

/// <summary>A localized component that shows a text.</summary>
public interface ITextLocaleComponent : ILocaleComponent
{
    /// <summary>Replaces both the key and the arguments.</summary>
    void BindKey(string? newKey, params string[]? newArgs);

    void BindArguments(params string[]? newArgs);
}

/// <summary>A localized component that shows a picture.</summary>
public interface ISpriteLocaleComponent : ILocaleComponent
{
    void BindKey(string? newKey);
}
