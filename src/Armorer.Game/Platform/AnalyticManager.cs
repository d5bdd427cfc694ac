using Armorer.Game.Frame;

namespace Armorer.Game.Platform;

/// <summary>Where the game reports named events; this build sends and keeps nothing.</summary>
public sealed class AnalyticManager : Singleton<AnalyticManager>
{
    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
    }
}
