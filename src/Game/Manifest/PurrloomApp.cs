using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Developer;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer.Generated;

namespace Purrloom.Game;

/// <summary>The game as the engine sees it: three start-up phases, then the first scene.</summary>
/// <param name="overlay">The debug overlay that the command line asks for.</param>
public sealed class PurrloomApp(OverlaySetting overlay = OverlaySetting.None) : IApp
{
    public void OnProgramLoaded() => Manifest.Boost();

    public void OnBeforeSplash() => Launcher.StartApplication();

    public void OnBeforeFirstScene() => AutoRegistry.InitializedWhenBeforeSceneLoad();

    public void LoadFirstScene()
    {
        RootScene.Load();
        DeveloperConsole.ShowOverlay(overlay);
    }
}
