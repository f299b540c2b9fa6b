using System.Reflection;
using System.Runtime.CompilerServices;

namespace Purrloom.Engine;

/// <summary>
/// Compiles code ahead of its first use. The precompiled assemblies leave out the framework's generic code over our
/// own value types, such as a list of them, and the frame that first runs such code pays for compiling it. This runs
/// on the calling thread, and compiles without running anything.
/// </summary>
public static class Precompile
{
    /// <summary>Every method of constructed generic types.</summary>
    public static void Types(params Type[] types)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            | BindingFlags.Static | BindingFlags.DeclaredOnly;

        foreach (var type in types)
        {
            var instantiation = Array.ConvertAll(type.GetGenericArguments(), argument => argument.TypeHandle);
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
    }
}
