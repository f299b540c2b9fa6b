namespace Vuvizivavu.GameServices;

/// <summary>The life cycle of an application run through <see cref="GameContext.RunApplication"/>.</summary>
public interface IAppContext
{
    void OnCreate(AppConfig config);

    void OnPaused();

    void OnFocusChanged(bool focused);

    void OnResumed();

    void OnQuit();
}
