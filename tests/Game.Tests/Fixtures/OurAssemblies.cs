/*
 * Collects assemblies by following references from two roots, with a stack of those still to visit
 * and a set of those found.
 */
using System.Reflection;
using Purrloom.Device.Local;
using Purrloom.Game.Boot;

namespace Purrloom.Game.Tests.Fixtures;

internal static class OurAssemblies
{
    /// <summary>The game and every library under it, and the desktop's stand-ins.</summary>
    public static HashSet<Assembly> All()
    {
        var found = new HashSet<Assembly>();
        var pending = new Stack<Assembly>([typeof(GameRuntime).Assembly, typeof(LocalDevice).Assembly]);
        while (pending.TryPop(out var assembly))
        {
            // Add returns false for an assembly met before, so one that several others reference
            // is expanded only once.
            if (!found.Add(assembly))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name!.StartsWith("Purrloom.", StringComparison.Ordinal))
                    pending.Push(Assembly.Load(reference));
            }
        }

        return found;
    }
}
