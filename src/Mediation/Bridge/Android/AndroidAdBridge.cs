using NimbraMediation.Core.Engine;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Device;
using Purrloom.Device.Ads;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Plugins2.Android;

/// <summary>The way to the plug-in's Java class, and the proxies through which the plug-in answers.</summary>
internal static class AndroidAdBridge
{
    [ProcessWide("The one proxy that the plug-in answers through, which holds nothing of its own")]
    public static readonly MessageBridgeCallback SMessageBridgeCallback = new();

    /// <summary>The plug-in, for a caller on the main thread. Any other caller is refused.</summary>
    public static IAndroidBridge Java
    {
        get
        {
            NimbraSyncContext.CheckNimbraContext();
            return SAndroidAdBridgeJClass;
        }
    }

    /// <summary>The plug-in, without the thread check.</summary>
    public static IAndroidBridge SAndroidAdBridgeJClass => Devices.Get<IAndroidBridge>();

    public sealed class MessageBridgeCallback()
        : OptimizedJavaProxy("com.nimbra3d.ads.plugins.bridge.IMessageBridge"), IMessageBridge
    {
        public string? SendMessage2Nimbra(string? cmd) => CommandBridge.ExecuteCmdFromNative(cmd);
    }

    public sealed class InitializedCallback(IInitializedCallback receiver)
        : OptimizedJavaProxy("com.nimbra3d.ads.plugins.InitializedCallback"), INativeInitializedCallback
    {
        public void OnInitialized(bool succeed) => receiver.OnInitialized(succeed);
    }
}
