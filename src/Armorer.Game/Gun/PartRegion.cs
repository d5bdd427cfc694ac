using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A region of the gun the player customises (muzzle, sight, magazine, grip...): its children that
/// carry a <see cref="PartAlternative"/> are the alternatives, of which one is in force.
/// </summary>
public sealed class PartRegion : Behaviour
{
    internal string displayName = string.Empty;

    /// <summary>The object's name, stable: saved builds refer to it.</summary>
    public string Id => GameObject.Name;

    public string DisplayName => displayName;

    /// <summary>The alternatives in the order they were authored.</summary>
    public IReadOnlyList<PartAlternative> Alternatives
    {
        get
        {
            var found = new List<PartAlternative>();
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                if (Transform.GetChild(i).GameObject.GetComponent<PartAlternative>() is { } alternative)
                    found.Add(alternative);
            }

            return found;
        }
    }

    /// <summary>The alternative shown now, if any.</summary>
    public PartAlternative? Active => Alternatives.FirstOrDefault(static a => a.GameObject.ActiveSelf);

    /// <summary>Shows <paramref name="alternative"/> and hides the others; the one shown last puts its effects on the gun.</summary>
    public void Select(PartAlternative alternative)
    {
        foreach (var other in Alternatives)
        {
            if (!ReferenceEquals(other, alternative))
                other.GameObject.SetActive(false);
        }

        alternative.GameObject.SetActive(true);
    }
}
