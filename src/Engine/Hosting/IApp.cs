namespace Purrloom.Engine;

/// <summary>What the engine runs. It calls these once each, in this order, before the first frame.</summary>
public interface IApp
{
    void OnProgramLoaded();

    void OnBeforeSplash();

    void OnBeforeFirstScene();

    void LoadFirstScene();
}
