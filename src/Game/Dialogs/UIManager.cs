using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Extensions;
using Purrloom.Game.Messaging;

namespace Purrloom.Game.Dialogs;

/// <summary>Opens dialogs from their templates, keeps them in a stack for each layer, and shows toasts.</summary>
internal sealed class UIManager : Component
{
    public const int DialogOrderInterval = 100;

    /// <summary>The insert index that puts a dialog on top of its layer.</summary>
    public const int OnTop = -1;

    public Canvas canvasRoot = null!;
    public SceneObject rectRoot = null!;
    public Canvas canvasOverlayRoot = null!;
    public SceneObject rectOverlayRoot = null!;

    /// <summary>Each layer's dialogs, bottom first.</summary>
    private readonly SortedDictionary<EDialogLayer, List<BaseUI>> _dialogs = [];

    /// <summary>Dialogs built ahead of their opening, each asleep on a stand of its own.</summary>
    private readonly Dictionary<Type, BaseUI> _prepared = [];

    /// <summary>The dialog that is above all others, if any is open.</summary>
    public BaseUI? Top => BottomUp.LastOrDefault();

    private IEnumerable<BaseUI> BottomUp => _dialogs.Values.SelectMany(stack => stack);

    /// <summary>Whether a toast would go unseen: the overlay's dialogs are drawn over it.</summary>
    public bool CoversToasts => _dialogs.TryGetValue(EDialogLayer.LayerOverlay, out var overlay) && overlay.Count > 0;

    public void Init(Action? onComplete)
    {
        _dialogs[EDialogLayer.LayerNormal] = [];
        _dialogs[EDialogLayer.LayerOverlay] = [];
        onComplete?.Invoke();
    }

    /// <inheritdoc cref="OpenUI(Type, EDialogLayer, object?, int)"/>
    public T? OpenUI<T>(EDialogLayer eLayer = EDialogLayer.LayerNormal, object? param = null, int insertIndex = OnTop)
        where T : BaseUI => OpenUI(typeof(T), eLayer, param, insertIndex) as T;

    /// <summary>Answers null if the type has no template, or is open on that layer already.</summary>
    public BaseUI? OpenUI(Type type, EDialogLayer eLayer, object? param, int insertIndex)
    {
        if (Templates.Load("Dialogs/" + type.Name) is not { } template)
        {
            EngineLog.Error($"UIManager OpenUI: the template of {type.Name} is missing.");
            return null;
        }

        if (_dialogs[eLayer].Exists(open => open.GetType() == type))
        {
            EngineLog.Error("UIManager OpenUI UI 重复加载 ! dialogName : " + type.Name);
            return null;
        }

        var ui = TakePrepared(type, eLayer) ?? template.Instantiate<BaseUI>(GetLayerRoot(eLayer));
        if (insertIndex >= 0)
            ui.SceneObject.SiblingIndex = insertIndex;
        ui.SetParam(param);

        var isCovered = eLayer == EDialogLayer.LayerNormal && _dialogs[EDialogLayer.LayerOverlay].Count > 0;
        var losingTop = insertIndex == OnTop && !isCovered ? Top : null;
        losingTop?.OnDialogStartLoseTop();
        AddDialog(eLayer, ui, insertIndex);
        ui.Open(null);
        OnOpenUI(ui);
        losingTop?.OnDialogCompleteLoseTop();
        return ui;
    }

    /// <summary>
    /// Builds a dialog from its template ahead of its opening, out of sight, and its opening then takes it. Building a
    /// large one takes most of a frame, which the frames before its opening may have to spare. Nothing in it wakes
    /// until it opens.
    /// </summary>
    public void Prepare(Type type)
    {
        if (_prepared.ContainsKey(type) || Templates.Load("Dialogs/" + type.Name) is not { } template)
            return;

        var stand = new SceneObject("Prepared", GetLayerRoot(EDialogLayer.LayerNormal)) { Active = false }.Stretched();
        _prepared[type] = template.Instantiate<BaseUI>(stand);
    }

    private BaseUI? TakePrepared(Type type, EDialogLayer eLayer)
    {
        if (!_prepared.Remove(type, out var ui) || !ui.Exists)
            return null;

        var stand = ui.SceneObject.Parent;
        ui.SceneObject.SetParent(GetLayerRoot(eLayer), keepWorldPlacement: false);
        stand?.Destroy();
        return ui;
    }

    public void CloseUI(BaseUI? ui, Action? onCloseComplete = null)
    {
        if (ui is not { Exists: true })
            return;

        var becomingTop = ui == Top ? BottomUp.SkipLast(1).LastOrDefault() : null;
        becomingTop?.OnDialogStartBecomeTop();
        RemoveDialog(LayerOf(_dialogs, ui), ui);
        ui.Close(() =>
        {
            onCloseComplete?.Invoke();
            OnCompleteCloseUI(ui);
        });
        becomingTop?.OnDialogCompleteBecomeTop();
    }

    /// <summary>If no such dialog is open nothing happens, and nothing is called.</summary>
    public void CloseUIByType(Type type, Action? onCloseComplete = null) =>
        CloseUI(FindUIByType(type, out _), onCloseComplete);

    /// <param name="layer">The normal layer if none is found.</param>
    public BaseUI? FindUIByType(Type type, out EDialogLayer layer)
    {
        var ui = FindUIByName(type.Name);
        layer = LayerOf(_dialogs, ui);
        return ui;
    }

    /// <summary>Counted from the bottom; -1 if no such dialog is open.</summary>
    public int GetUIIndexInLayer(Type type) => FindUIByType(type, out var layer) is { } ui ? _dialogs[layer].IndexOf(ui) : -1;

    public bool IsTopInLayer(Type type) => FindUIByType(type, out var layer) is { } ui && ui == _dialogs[layer][^1];

    public SceneObject GetLayerRoot(EDialogLayer eLayer) => eLayer == EDialogLayer.LayerOverlay ? rectOverlayRoot : rectRoot;

    public void ShowToast(string? text)
    {
        if (Templates.Load(nameof(ToastItem)) is not { } template)
        {
            EngineLog.Error("UIManager OpenUI ToastItem == null !");
            return;
        }

        var toast = template.Instantiate(rectOverlayRoot).Scaled(1);
        toast.LocalPosition = Vector2.Zero;
        toast.Get<ToastItem>()?.ShowToast(text ?? "");
    }

    private static int OrderOf(BaseUI ui) => ui.Get<Canvas>()!.SortingOrder;

    private static void OnOpenUI(BaseUI ui) => MessageCenter.DispatchMessage(UIEvents.UIOpenEvent.Create(ui.GetType()));

    private static void OnCompleteCloseUI(BaseUI ui)
    {
        ui.SceneObject.Destroy();
        MessageCenter.DispatchMessage(UIEvents.UICloseEvent.Create(ui.GetType()));
    }

    private BaseUI? FindUIByName(string name) => BottomUp.FirstOrDefault(open => open.GetType().Name == name);

    /// <summary>The normal layer for a dialog that is on neither.</summary>
    internal static EDialogLayer LayerOf(SortedDictionary<EDialogLayer, List<BaseUI>> dialogs, BaseUI? ui) =>
        dialogs.FirstOrDefault(layer => layer.Value.Contains(ui!)).Key;

    private void RemoveDialog(EDialogLayer eLayer, BaseUI ui) => _dialogs[eLayer].TryRemove(ui);

    private Canvas GetLayerCanvas(EDialogLayer eLayer) => eLayer == EDialogLayer.LayerOverlay ? canvasOverlayRoot : canvasRoot;

    /// <summary>A dialog without a canvas of its own is shown, but takes no place in the stack.</summary>
    private void AddDialog(EDialogLayer eLayer, BaseUI ui, int insertIndex)
    {
        if (ui.Get<Canvas>() is not { } canvas)
            return;

        canvas.OverrideSorting = true;
        var stack = _dialogs[eLayer];
        if (insertIndex >= 0 && insertIndex < stack.Count)
        {
            canvas.SortingOrder = OrderOf(stack[insertIndex]) - (DialogOrderInterval / 2);
            stack.Insert(insertIndex, ui);
        }
        else
        {
            var below = stack.Count > 0 ? OrderOf(stack[^1]) : GetLayerCanvas(eLayer).SortingOrder;
            canvas.SortingOrder = below + DialogOrderInterval;
            stack.Add(ui);
        }
    }
}
