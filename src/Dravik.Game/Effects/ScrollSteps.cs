namespace Dravik.Game.Effects;

/// <summary>
/// How far a list moves for each of its scroll keys, in design units: an arrow press
/// (<paramref name="Line"/>), a Page key (<paramref name="Page"/>), a wheel notch
/// (<paramref name="Wheel"/>); an arrow held past <paramref name="HeldKeyDelay"/> seconds goes on
/// by <paramref name="HeldKeySpeed"/> units a second.
/// </summary>
public readonly record struct ScrollSteps(float Line, float Page, float Wheel, float HeldKeyDelay, float HeldKeySpeed);
