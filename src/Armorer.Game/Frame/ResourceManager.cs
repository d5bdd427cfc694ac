using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Range;

namespace Armorer.Game.Frame;

/// <summary>
/// The run-wide catalogue: the authored guns merged with the player's saved build slots, the
/// save-part factories by saved type, and (in the economy half) balances, unlocks and level progress.
/// </summary>
public sealed partial class ResourceManager : Behaviour
{
    private const string NOT_CREATED = "Resource Manager Didn't Created yet";
    private const string NOT_INILIZED = "Resource Manager Didn't inilize yet.Called Init to inilize the Resource Manager";

    [ResetPerWorld]
    private static readonly List<IGunDetails> gunDetailsList = [];
    [ResetPerWorld]
    private static readonly Dictionary<Type, SavePartFactory> typeVsSavePartFactory = [];
    [ResetPerWorld]
    private static bool inilized;

    internal GunsScriptable _gunsScriptable = new();
    internal SavePartFactory[] _savePartFactories = [];
    internal LevelsGroup[] _levelGroup = [];

    [field: ResetPerWorld]
    public static ResourceManager? Instance { get; private set; }

    /// <summary>Whether the catalogue has been built (scenes wait for it before they read it).</summary>
    public static bool IsInilized => inilized;

    /// <summary>Every catalogue entry in catalogue order, with the builds merged at start-up.</summary>
    public static IReadOnlyList<IGunDetails> gunsDetails
    {
        get
        {
            EnsureInilized();
            return gunDetailsList;
        }
    }

    /// <summary>The authored factories in authored order; none without a resource manager.</summary>
    public static IReadOnlyList<SavePartFactory> savePartFactories => Instance == null ? [] : Instance._savePartFactories;

    protected override void Awake()
    {
        if (Instance == null)
        {
            inilized = false;
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }

        Init();
    }

    /// <summary>Builds the catalogue once; a later call (or a duplicate's) returns at once.</summary>
    public static void Init()
    {
        if (Instance == null)
            throw new InvalidOperationException(NOT_CREATED);
        if (inilized)
            return;
        var manager = Instance;
        manager._gunsScriptable.Init();

        var entries = new List<IGunDetails>();
        foreach (var details in manager._gunsScriptable.gunDetailsCollection)
            entries.Add(new UpdatedGunDetailsDecorator(details));

        var factories = new Dictionary<Type, SavePartFactory>();
        foreach (var factory in manager._savePartFactories)
        {
            if (!factories.TryAdd(factory.saveType, factory))
                throw new InvalidOperationException($"Two save-part factories are registered for {factory.saveType.Name}.");
        }

        manager._soliderDetails.Init();
        GrantFirstRunCoins();

        gunDetailsList.Clear();
        gunDetailsList.AddRange(entries);
        typeVsSavePartFactory.Clear();
        foreach (var (type, factory) in factories)
            typeVsSavePartFactory.Add(type, factory);
        inilized = true;
    }

    /// <summary>A freshly merged entry, so builds saved since start-up show; null for an id no gun has.</summary>
    public static IGunDetails? GetGunForId(string id)
    {
        EnsureInilized();
        foreach (var entry in gunDetailsList)
        {
            if (entry.Id == id)
                return new UpdatedGunDetailsDecorator(((UpdatedGunDetailsDecorator)entry).gunDetails);
        }

        return null;
    }

    /// <summary>The factory registered for exactly this type (base types are not searched).</summary>
    public static SavePartFactory? GetFactory(Type type) => typeVsSavePartFactory.GetValueOrDefault(type);

    private static void EnsureInilized()
    {
        if (!inilized)
            throw new InvalidOperationException(NOT_INILIZED);
    }

    private static ResourceManager Live => Instance == null ? throw new InvalidOperationException(NOT_CREATED) : Instance;
}
