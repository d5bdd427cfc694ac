using System.Collections;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>A panel that makes one tile per data item under its content, from its tile template.</summary>
public abstract class ScrollTilePanel<T> : Behaviour, IInitializable
{
    internal Transform contentPanel = null!;

    /// <summary>Makes one tile under the given parent.</summary>
    internal Func<Transform, IInitUI<T>> tileTemplate = null!;

    private readonly List<IInitUI<T>> _uiTilesList = [];

    public event Action<IReadOnlyList<IInitUI<T>>>? OnTileCreated;

    public bool Initialized { get; private set; }

    public IReadOnlyList<IInitUI<T>> uiTilesList => _uiTilesList;

    public T[] tiles { get; private set; } = [];

    public void Init()
    {
        if (ConfirmInitialize())
            StartCoroutine(InitializeCor());
    }

    public IInitUI<T>? GetUITileForTile(T item) => _uiTilesList.Find(ui => EqualityComparer<T>.Default.Equals(ui.tile, item));

    protected virtual bool ConfirmInitialize() => true;

    protected virtual IEnumerator InitializeCor()
    {
        CreateItems(TilesForScroll());
        yield return null;
        MarkInitialized();
    }

    protected virtual void OnItemClicked(T tile)
    {
    }

    protected abstract T[] TilesForScroll();

    protected virtual void CreateItems(T[] items)
    {
        tiles = items;
        _uiTilesList.Clear();
        for (var j = 0; j < items.Length; j++)
        {
            var index = j;
            var ui = tileTemplate(contentPanel);
            ui.Transform.LocalScale = System.Numerics.Vector3.One;
            ui.Init(items[j], _ => OnItemClicked(tiles[index]));
            _uiTilesList.Add(ui);
        }

        OnTileCreated?.Invoke(_uiTilesList);
    }

    /// <summary>Marks the panel ready; a derived routine that waits for more calls it at its end.</summary>
    protected void MarkInitialized() => Initialized = true;
}
