using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>
/// Keeps one drag-start handler on a provider exactly while a provider is set and the
/// subscription is enabled; changing either moves the handler, so it is never on two providers
/// or on one twice.
/// </summary>
public sealed class DragStartSubscription
{
    private readonly Action<GameObject?> _handler;
    private IInteractionProvider? _provider;
    private bool _enabled;

    public DragStartSubscription(Action<GameObject?> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handler = handler;
    }

    public IInteractionProvider? provider
    {
        get => _provider;
        set
        {
            if (ReferenceEquals(_provider, value))
                return;
            if (_enabled && _provider is not null)
                _provider.OnDragStart -= _handler;
            _provider = value;
            if (_enabled && value is not null)
                value.OnDragStart += _handler;
        }
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_provider is null)
                return;
            if (value)
                _provider.OnDragStart += _handler;
            else
                _provider.OnDragStart -= _handler;
        }
    }
}
