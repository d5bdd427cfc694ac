namespace Armorer.Content.Guns;

/// <summary>The trigger: the model's rig says whether it turns or slides; this says when it fires.</summary>
public sealed record TriggerDefinition
{
    /// <summary>Share of the pull past which the shot breaks.</summary>
    public float ActivateNormalized { get; init; } = 0.6f;
}
