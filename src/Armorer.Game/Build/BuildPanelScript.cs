/*
 * Keeps two things in step while the player edits a build: the set of part builders whose buttons
 * are visible and the one carousel in use. Init must finish first, as its coroutine makes the
 * carousels and buttons that the rest looks up. A button press goes through OnRequestToPartBuild,
 * which swaps the carousel, narrows the visible set and pushes an undo step that restores both.
 * Changes to the set pass through SetBuilders, and changes of carousel through the
 * currentlyActiveScrollPanel setter, which moves the subscriptions and raises the events. Hide
 * goes through Resolve first when the builder is dirty.
 */
using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// The build mode's panel: a button over each region of the gun, and one carousel per part builder
/// at the bottom. A button opens its carousel (the camera flies to the region); scrolling previews,
/// tapping the centred tile equips or buys; an equipped item with extra builders shows exactly
/// their buttons. Every button press is one step back. A modified build asks to be saved before the
/// panel hides or the scene is left.
/// </summary>
public sealed partial class BuildPanelScript : Behaviour, IInitializable<IBuilder?>, IShowHideable, IResolve, IBottomFiller, ISubMenuContainer
{
    public const string SaveMessage = "Do you want to save build?";
    public const string SaveTitle = "Save?";

    internal Transform buttonContentPanel = null!;
    internal Transform buildPartScrollPanelContainer = null!;

    /// <summary>Makes a builder's carousel under the container.</summary>
    internal Func<Transform, BuildPartScrollPanel> scrollPanelTemplate = null!;

    /// <summary>Makes a builder's button under the button panel; the panel wires its click.</summary>
    internal Func<Transform, ItemablePartBuilder, Button> buttonTemplate = null!;

    internal Button? loadSaveButton;
    internal ILoadSavePanel? _loadSavePanel;
    internal MaterialExplorer.MaterialExplorerPanel? materialExplorerPanel;

    /// <summary>
    /// Filled by InitCor, one carousel per ItemablePartBuilder. Paint builders get no entry here
    /// unless they are of that type too.
    /// </summary>
    private readonly Dictionary<IGunPartBuild, BuildPartScrollPanel> partBuilderVsScrollDict = [];
    private readonly List<PartBuilderAndButton> buildersUiDetailsList = [];
    /// <summary>
    /// The visible set. SetBuilders replaces the array and does not edit it in place, so a
    /// reference taken earlier stays a valid snapshot; the undo step in OnRequestToPartBuild relies
    /// on that.
    /// </summary>
    private IGunPartBuild[] currentlyActiveBuilders = [];
    /// <summary>
    /// Stays set while Clear has the carousel hidden, which is how Fill knows what to bring back.
    /// </summary>
    private BuildPartScrollPanel? _currentlyActiveScrollPanel;
    private IBuilder? _builder;
    private Action<IBuildItem>? _onScrollPanelEquipped;

    /// <summary>
    /// Raised while the panel's object is still active; InitCor deactivates it straight afterwards.
    /// </summary>
    public event Action? OnInitialized;

    /// <summary>
    /// Carries the builder of the new carousel, or null when the last one closes.
    /// </summary>
    public event Action<IGunPartBuild?>? PartBuildSelectionChanged;

    /// <summary>
    /// Raised on going from no carousel to one or back, not on switching between two.
    /// </summary>
    public event Action<ISubMenuContainer, bool>? OnSubMenuStateChanged;

    public bool Initialized { get; private set; }

    /// <summary>Whether the builder has anything to build; without, the screen keeps the build button off.</summary>
    public bool HasParts => partBuilderVsScrollDict.Count > 0;

    public bool Showing => GameObject.ActiveSelf;

    public bool showingSubMenu => _currentlyActiveScrollPanel is not null;

    public IBuilder? builder => _builder;

    /// <summary>The build slots dialog, opened by the load/save button and by a yes to the save prompt.</summary>
    public ILoadSavePanel? loadSavePanel => _loadSavePanel;

    public IReadOnlyCollection<BuildPartScrollPanel> buildPartScrollPanels => partBuilderVsScrollDict.Values;

    public IReadOnlyList<IGunPartBuild> visibleBuilders => currentlyActiveBuilders;

    /// <summary>
    /// CLEARED means a carousel is still current but hidden, so showingSubMenu remains true in that
    /// state.
    /// </summary>
    public BottomFillerState bottomFillerState => _currentlyActiveScrollPanel switch
    {
        null => BottomFillerState.NONE,
        { Showing: true } => BottomFillerState.FILLED,
        _ => BottomFillerState.CLEARED,
    };

    public BuildPartScrollPanel? currentlyActiveScrollPanel
    {
        get => _currentlyActiveScrollPanel;
        private set
        {
            var old = _currentlyActiveScrollPanel;
            if (ReferenceEquals(old, value))
                return;
            // This runs before the field changes, so a handler that reads showingSubMenu still
            // sees the old state and should use the bool it is given. PartBuildSelectionChanged
            // below runs after the change.
            if (old is null || value is null)
                OnSubMenuStateChanged?.Invoke(this, value is not null);
            // One handler serves both events, so previewing an item and equipping it both
            // recompute which buttons show.
            _onScrollPanelEquipped ??= OnScrollPanelEquipped;
            if (old is not null)
            {
                old.OnSelectionChanged -= _onScrollPanelEquipped;
                old.OnEquipped -= _onScrollPanelEquipped;
            }

            if (value is not null)
            {
                value.OnSelectionChanged += _onScrollPanelEquipped;
                value.OnEquipped += _onScrollPanelEquipped;
            }

            _currentlyActiveScrollPanel = value;
            loadSaveButton?.Interactable = value is null;
            PartBuildSelectionChanged?.Invoke(value?.BuildPart);
        }
    }

    public void Init(IBuilder? builder)
    {
        // The coroutine needs an active object to run on; InitCor switches it off again when done.
        GameObject.SetActive(true);
        StartCoroutine(InitCor(builder));
    }

    public void OpenLoadSavePanel() => _loadSavePanel?.Active = true;

    public void ActivateBuilders(IEnumerable<IGunPartBuild>? builders) => SetBuilders(builders, true);

    public void DeActivateBuilders(IEnumerable<IGunPartBuild>? builders) => SetBuilders(builders, false);

    /// <summary>The button that opens that builder's carousel.</summary>
    public Button? ButtonOf(IGunPartBuild partBuilder) => buildersUiDetailsList.Find(d => ReferenceEquals(d.partBuilder, partBuilder))?.button;

    public void Show(bool animate, Action? onFinished)
    {
        if (Showing)
            return;
        // The visible set starts from the builder's initial parts on every opening, since Hide
        // emptied it.
        SetBuilders(_builder?.InitialBuilders, true);
        GameObject.SetActive(true);
        LevelManager.Instance?.AddToResolveBeforeExit(this);
        UIManager.Instance?.AddToBottomFillers(this);
        onFinished?.Invoke();
    }

    public void Hide(bool animate, Action? onFinished)
    {
        if (!Showing)
            return;
        UIManager.Instance?.RemoveFromBottomFillers(this);
        if (_builder is IDirty { dirty: true })
        {
            // Hide starts over once the question is answered. It checks the dirty flag again, so
            // leaving the slots dialog without saving brings the question back.
            Resolve(() => Hide(animate, onFinished));
            return;
        }

        SetBuilders(currentlyActiveBuilders, false);
        LevelManager.Instance?.RemoveFromResolveBeforeExit(this);
        // A carousel still on screen closes first and the object is deactivated in its callback,
        // so the closing can play out. With none showing, the same ending runs at once.
        var showing = partBuilderVsScrollDict.Values.FirstOrDefault(static p => p.Showing);
        if (showing is null)
        {
            currentlyActiveScrollPanel = null;
            GameObject.SetActive(false);
            onFinished?.Invoke();
            return;
        }

        showing.Hide(animate, () =>
        {
            currentlyActiveScrollPanel = null;
            GameObject.SetActive(false);
            onFinished?.Invoke();
        });
    }

    /// <summary>Asks to save a modified build; no reverts every modified part, yes opens the save panel.</summary>
    public void Resolve(Action OnComplete)
    {
        // OnComplete is the caller's continuation, so a build with no changes passes straight
        // through without a prompt.
        if (_builder is not IDirty { dirty: true })
        {
            OnComplete();
            return;
        }

        var popUp = SharedUIManager.instance?.ConfirmantionPopUp;
        if (popUp is null)
        {
            OnComplete();
            return;
        }

        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            message = SaveMessage,
            topHeader = SaveTitle,
            OnResult = yes =>
            {
                if (yes && _loadSavePanel is { } panel)
                {
                    Action? exit = null;
                    // Completion waits for the slots dialog to exit, whether or not anything was
                    // saved there. The handler removes itself first, so a later exit of the same
                    // dialog does not run this OnComplete again.
                    exit = () =>
                    {
                        panel.OnExit -= exit;
                        OnComplete();
                    };
                    panel.OnExit += exit;
                    panel.Active = true;
                    return;
                }

                // Reached on a no, or on a yes when there is no slots dialog; a saveable builder
                // then saves directly.
                if (yes && _builder is ISaveable saveable)
                    saveable.Save();
                else
                    (_builder as ISaveAndRevertable)?.Revert();
                OnComplete();
            },
        };
        popUp.Active = true;
    }

    public void Fill()
    {
        if (_currentlyActiveScrollPanel is { Showing: false } panel)
            panel.Show(true, null);
    }

    public void Clear()
    {
        // Only hides the carousel: it stays current and subscribed, and no selection event is
        // raised.
        if (_currentlyActiveScrollPanel is { Showing: true } panel)
            panel.Hide(true, null);
    }

    private IEnumerator InitCor(IBuilder? builder)
    {
        _builder = builder;
        // A null builder gives no parts, so both loops are skipped and initialization completes
        // with an empty panel.
        var parts = builder?.PartBuilders.OfType<ItemablePartBuilder>().ToArray() ?? [];
        foreach (var part in parts)
        {
            var panel = scrollPanelTemplate(buildPartScrollPanelContainer);
            panel.BuildPart = part;
            // Spreads the making of carousels over frames, one each. BuildPart is set before Init
            // is called on the next frame.
            yield return null;
            panel.Init();
            partBuilderVsScrollDict[part] = panel;
        }

        foreach (var part in parts)
        {
            var button = buttonTemplate(buttonContentPanel, part);
            button.OnClick.AddListener(() => OnRequestToPartBuild(part));
            // Buttons start hidden; SetBuilders shows them when their builder joins the visible
            // set.
            button.GameObject.SetActive(false);
            if (button is FollowButton follow)
                follow.targetTransform = builder!.GetUIDetailsForPartBuilder(part).targetTransform;
            buildersUiDetailsList.Add(new PartBuilderAndButton(part, button));
        }

        // A carousel may need longer than its Init call, so Initialized waits until all of them
        // report ready.
        while (partBuilderVsScrollDict.Values.Any(static p => !p.Initialized))
            yield return null;
        Initialized = true;
        OnInitialized?.Invoke();
        GameObject.SetActive(false);
    }

    private void SetBuilders(IEnumerable<IGunPartBuild>? builders, bool active)
    {
        if (builders is null)
            return;
        // Works on a copy, so callers may pass currentlyActiveBuilders itself or a query over it.
        // Adding a builder already in the set or removing an absent one changes nothing.
        var copy = currentlyActiveBuilders.ToList();
        foreach (var part in builders.OfType<IItemablePartBuild>().ToArray())
        {
            ButtonOf(part)?.GameObject.SetActive(active);
            if (active && !copy.Contains(part))
                copy.Add(part);
            else if (!active)
                copy.Remove(part);
        }

        // Paint builders have no button: the explorer edits the first one in view.
        foreach (var paint in builders.OfType<MaterialBuilder>().ToArray())
        {
            if (active && !copy.Contains(paint))
                copy.Add(paint);
            else if (!active)
                copy.Remove(paint);
        }

        if (materialExplorerPanel is { } explorer)
        {
            // Looks at the whole resulting set, not just the builders passed in, so removing one
            // paint builder moves the explorer to the next one left and hides it only when none
            // remains.
            var shown = copy.OfType<MaterialBuilder>().FirstOrDefault();
            if (shown is null && !active && explorer.Showing)
            {
                explorer.Hide(true, null);
            }
            else if (shown is not null)
            {
                explorer.MaterialBuilder = shown;
                if (!explorer.Showing)
                    explorer.Show(true, null);
            }
        }

        currentlyActiveBuilders = [.. copy];
    }

    private void OnScrollPanelEquipped(IBuildItem item)
    {
        var panel = _currentlyActiveScrollPanel;
        // Extras show only when selectedItem and currentActiveItem are the same object; while they
        // differ, the visible set is emptied even if the item has extras.
        if (panel is not null && ReferenceEquals(panel.selectedItem, panel.currentActiveItem)
            && item is IItemWithExtra { HasExtra: true } withExtra && withExtra.Extras.OfType<IGunPartBuild>().ToArray() is { Length: > 0 } extras)
        {
            // Takes away what is not an extra, then adds the extras. With A and B visible and
            // extras B and C, A goes, B is left untouched and C is added.
            SetBuilders(currentlyActiveBuilders.Except(extras).ToArray(), false);
            SetBuilders(extras, true);
            return;
        }

        SetBuilders(currentlyActiveBuilders.ToArray(), false);
    }

    private void OnRequestToPartBuild(IGunPartBuild partBuilder)
    {
        // Snapshot of the buttons visible before this press, for the undo step to restore.
        var activeBuilders = currentlyActiveBuilders;
        var lastActiveScrollPanel = _currentlyActiveScrollPanel;
        if (lastActiveScrollPanel is not null)
            lastActiveScrollPanel.Hide(true, null);
        partBuilderVsScrollDict.TryGetValue(partBuilder, out var panel);
        if (panel is not null)
        {
            // Must come before the OnScrollPanelEquipped call below, which reads the current
            // carousel from the field.
            currentlyActiveScrollPanel = panel;
            panel.Show(true, null);
            SetBuilders(activeBuilders, false);
            // An item already equipped shows its extras' buttons on opening, without waiting for a
            // new selection.
            if (panel.selectedItem is { } committed && ReferenceEquals(committed, panel.currentActiveItem))
                OnScrollPanelEquipped(committed);
        }

        UIManager.Instance?.AddToBackStack(new UndoCommand(done =>
        {
            if (panel is not null)
            {
                // Removes only what this step added. If A and B were visible and opening A left
                // its extra C, stepping back removes C and then shows A and B again.
                SetBuilders(currentlyActiveBuilders.Except(activeBuilders).ToArray(), false);
                panel.Hide(true, null);
                SetBuilders(activeBuilders, true);
            }

            // Returns to the carousel this one was opened from, so nested extras unwind one level
            // per step; null means the step began at the region buttons.
            currentlyActiveScrollPanel = lastActiveScrollPanel;
            if (lastActiveScrollPanel is null)
            {
                done?.Invoke();
                return;
            }

            lastActiveScrollPanel.Show(true, () =>
            {
                // Works out the extras again once the earlier carousel is back, as its equipped
                // item decides which buttons belong with it.
                if (lastActiveScrollPanel.selectedItem is { } committed && ReferenceEquals(committed, lastActiveScrollPanel.currentActiveItem))
                    OnScrollPanelEquipped(committed);
                done?.Invoke();
            });
        }));
    }
}
