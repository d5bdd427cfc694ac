namespace Armorer.Engine;

/// <summary>How a transition condition tests its parameter against the threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,

    /// <summary>The bool is clear.</summary>
    IfNot,

    Greater,
    Less,

    /// <summary>Int parameters only.</summary>
    Equals,

    /// <summary>Int parameters only.</summary>
    NotEqual,
}
