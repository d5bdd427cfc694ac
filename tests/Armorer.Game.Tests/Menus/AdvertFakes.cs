/*
 * Stands in for the advert provider and the network so that tests can steer both. The fixture
 * builds an AdsManager in the current world and plugs the fakes in before it wakes; the test then
 * changes Ready or Result and reads Log.
 */
using Armorer.Engine;
using Armorer.Game.Menus;
using Armorer.Game.Platform;
using Armorer.Game.Platform.Adverts;

namespace Armorer.Game.Tests.Menus;

/// <summary>An advert provider that answers as the test says and records what it was asked.</summary>
internal sealed class FakeAdverts : IAdvertService
{
    /// <summary>
    /// Both placements start out ready; tests clear or refill the set to change what IsReady
    /// answers.
    /// </summary>
    public HashSet<string> Ready { get; } = [AdsManager.VESTA_REWARD_ZOON, AdsManager.VESTA_SKIPPABLE_ZOON];

    public AdvertResult Result { get; set; } = AdvertResult.Finished;

    public List<string> Log { get; } = [];

    public void Initialize(string gameId, bool testMode) => Log.Add($"init {gameId} {testMode}");

    public void SetMetaData(AdvertMetaData metaData) => Log.Add($"meta {metaData.Category} {string.Join(",", metaData.Values.Select(v => v.Key + "=" + v.Value))}");

    public bool IsReady(string placement) => Ready.Contains(placement);

    public void Show(string placement, Action<AdvertResult> completed)
    {
        // Logged before the callback, so the request precedes anything the callback adds. The
        // callback runs before Show returns, and tests need no waiting.
        Log.Add("show " + placement);
        completed(Result);
    }
}

internal sealed class FakeConnectivity(bool online) : IConnectivity
{
    public bool IsOnline { get; set; } = online;
}

internal static class AdvertFixtures
{
    /// <summary>An advert manager over the fake provider, initialised as at its first frame.</summary>
    public static AdsManager Manager(FakeAdverts adverts, bool online = true)
    {
        var world = World.Current;
        // Holds back Awake while the component is added, so that it finds both fakes in place when
        // ResumeAwake lets it run.
        world.SuspendAwake();
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads._service = adverts;
        ads._connectivity = new FakeConnectivity(online);
        world.ResumeAwake();
        return ads;
    }
}
