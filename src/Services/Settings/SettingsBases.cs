namespace Vuvizivavu.GameServices;

/// <summary>A record that can tell whether its values are usable.</summary>
public interface IVerifiable
{
    bool IsValid();
}

/// <summary>A settings record that tools may edit.</summary>
public abstract class PreferenceSettings<T> : IVerifiable where T : PreferenceSettings<T>, new()
{
    /// <summary>Raised when a tool has edited the record. Nothing edits records while the game runs, so it never is.</summary>
    public event Action<T>? OnSettingsChanged
    {
        add { }
        remove { }
    }

    /// <summary>The registered record, or else one with the class defaults.</summary>
    public static T LoadSettings() => SettingStore.ResolveSettings<T>();

    public virtual bool IsValid() => true;
}

/// <summary>A settings record that is plain data.</summary>
public abstract class SerializableSettings<T> : IVerifiable where T : SerializableSettings<T>, new()
{
    /// <summary>The registered record, or else one with the class defaults.</summary>
    public static T LoadSettings() => SettingStore.ResolveSettings2<T>();

    public virtual bool IsValid() => true;
}
