using System.Collections;

namespace Purrloom.Engine;

/// <summary>A piece of behaviour on a scene object. The engine calls its hooks on the main thread.</summary>
public abstract class Component
{
    private CancellationTokenSource? _lifetime;
    private bool _isCreated;
    private bool _hasRoutines;

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>False once the component, or its object, has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>A disabled component gets no start or updates, and neither draws nor takes pointer events.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => Exists ? (_lifetime ??= new()).Token : new CancellationToken(canceled: true);

    internal bool IsStarted { get; private set; }

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <summary>Runs <paramref name="steps"/> at once, up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        _hasRoutines = true;
        return Routine.Start(this, steps);
    }

    public void StopRoutine(IEnumerator steps) => Routine.Stop(this, steps);

    public void StopAllRoutines()
    {
        if (_hasRoutines)
            Routine.Stop(this, null);
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyAtEndOfFrame(this);

    public void DestroyNow()
    {
        if (!Exists)
            return;

        Exists = false;
        Refresh();
        if (_isCreated)
            EngineLog.Guard(this, static self => self.OnDestroyed());
        SceneObject.Detach(this);
        if (_lifetime is not null)
            EngineLog.Guard(_lifetime.Cancel);
    }

    /// <summary>Brings the component in line with its own and its object's flags, calling the hooks that are due.</summary>
    internal void Refresh()
    {
        if (SceneObject is null)
            return;

        if (!Exists || !SceneObject.IsActiveInScene)
        {
            StopAllRoutines();
        }
        else if (!_isCreated)
        {
            _isCreated = true;
            Scene.Register(this);
            EngineLog.Guard(this, static self => self.OnCreated());
        }

        var isLive = Exists && Enabled && SceneObject.IsActiveInScene;
        if (isLive == IsLive)
            return;

        IsLive = isLive;
        EngineLog.Guard(this, isLive ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void Start()
    {
        if (IsStarted || !IsLive)
            return;

        IsStarted = true;
        EngineLog.Guard(this, static self => self.OnStart());
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void Pause(bool paused) => OnPause(paused);

    internal void Focus(bool focused) => OnFocus(focused);

    internal void Quit() => OnQuit();

    /// <summary>Once, when the object is first active: inside instantiation, after the template's references are set.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first update, and so after whoever created the object has finished with it.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After the frame's updates, routines, tweens and animators.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only if <see cref="OnCreated"/> ran.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }
}
