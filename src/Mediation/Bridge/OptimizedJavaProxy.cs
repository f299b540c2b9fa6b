using Purrloom.Device.Ads;

namespace NimbraMediation.Core.Engine;

/// <summary>An implementation of one of the plug-in's Java interfaces that can be released.</summary>
internal abstract class OptimizedJavaProxy(string javaInterface) : IJavaProxy, IDisposable
{
    private volatile bool _released;

    public string JavaInterface => _released ? throw new ObjectDisposedException(javaInterface) : javaInterface;

    public void Dispose() => _released = true;
}
