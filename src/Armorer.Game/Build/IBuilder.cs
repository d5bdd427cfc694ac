namespace Armorer.Game.Build;

/// <summary>The builders of one model, as the build panel and the activity screen see them.</summary>
public interface IBuilder
{
    IReadOnlyList<IGunPartBuild> PartBuilders { get; }

    /// <summary>The builders whose buttons show when the build panel opens.</summary>
    IReadOnlyList<IGunPartBuild> InitialBuilders { get; }

    /// <summary>The details of that builder; a record without transforms when it has none.</summary>
    IPartBuilderUIDetails GetUIDetailsForPartBuilder(IGunPartBuild partBuilder);
}
