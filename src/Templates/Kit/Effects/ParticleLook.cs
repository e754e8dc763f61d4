namespace Quillhaven.Kelpmoor.Templates.Kit.Effects;

/// <summary>The pictures in the particle atlas, in reading order.</summary>
public enum ParticleLook
{
    Glow, Puff, Sparkle, Star,
    Drop, Ring, Leaf, Chip,
    Confetti, Bubble, Flame, Heart,
    Note, Snooze, Streak, Coin,
}
