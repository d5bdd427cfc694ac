/*
 * Carries one question as init-only values; a different question means a new record assigned to
 * tile, which refreshes the labels.
 */
namespace Armorer.Game.Menus;

public sealed partial class ConfirmationPopUp
{
    /// <summary>What the pop-up asks, and who hears the answer.</summary>
    public sealed record PopUpDetails
    {
        public string message { get; init; } = string.Empty;

        public string topHeader { get; init; } = string.Empty;

        public Action<bool>? OnResult { get; init; }

        public bool onlyPositive { get; init; }

        /// <summary>
        /// Null or empty shows "Yes".
        /// </summary>
        public string? positiveTitle { get; init; }

        public string? negativeTitle { get; init; }
    }
}
