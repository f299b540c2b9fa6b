using System.Reflection;
using NDB.Annotation;
using Purrloom.Engine;

namespace NDB.Box;

internal static class Discovery
{
    private static readonly Assembly Home = typeof(DebugInjectorAttribute).Assembly;

    /// <summary>Makes every marked panel of one kind, on a worker, in the order of their tabs.</summary>
    public static Task<TPanel[]> FindPanels<TPanel>()
        where TPanel : class, IPanel => Work.Run(() => AppDomain.CurrentDomain.GetAssemblies()
        .Where(CanUseTheMarker)
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsDefined(typeof(DebugInjectorAttribute)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(Create<TPanel>)
        .OfType<TPanel>()
        .OrderByDescending(panel => panel.Priority)
        .ToArray());

    /// <summary>None if the type is abstract, or no such panel.</summary>
    public static TPanel? Create<TPanel>(Type type)
        where TPanel : class, IPanel =>
        type.IsAbstract || !type.IsAssignableTo(typeof(TPanel)) ? null : (TPanel?)Activator.CreateInstance(type);

    // Loading every type of the runtime's own assemblies would take long, and find nothing.
    private static bool CanUseTheMarker(Assembly assembly) =>
        assembly == Home || assembly.GetReferencedAssemblies().Any(name => name.Name == Home.GetName().Name);
}
