namespace NDB.Annotation;

/// <summary>Makes a panel a tab of its overlay. Nothing else needs to name the class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DebugInjectorAttribute : Attribute;
