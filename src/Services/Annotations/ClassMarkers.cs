namespace Vuvizivavu.GameServices.Annotation;

// These describe classes to build tools. The running game never reads them.

/// <summary>Marks a package that belongs in the manifest.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PackageInjectorAttribute : Attribute
{
    public int CallbackOrder { get; set; }
}

/// <summary>Marks a settings record that a provider may fill.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SettingsInjectorAttribute(params string[] referenceAssemblies) : Attribute
{
    /// <summary>The assemblies that the record's provider needs.</summary>
    public string[] ReferenceAssemblies { get; } = referenceAssemblies;
}

/// <summary>Marks the <see cref="IAppContext"/> to launch.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LauncherAttribute : Attribute;

/// <summary>Limits a package to some platforms.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PackageBuildTarget : Attribute
{
    public BuildTarget Target { get; set; } = BuildTarget.Editor | BuildTarget.Android | BuildTarget.IOS;
}

/// <summary>The platforms that a package can be built for.</summary>
[Flags]
public enum BuildTarget
{
    Editor = 1,
    Android = 2,
    IOS = 4,
}
