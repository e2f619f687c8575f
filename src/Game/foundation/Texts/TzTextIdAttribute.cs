namespace Brumhall.Game;

/// <summary>
/// Marks a field (a text or an array of texts) that holds language table ids rather than texts to show, so that
/// a check over the content can find every id the game will look up.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TzTextIdAttribute : Attribute;
