namespace Kihap.Game;

/// <summary>The hero's live stats. The critical chance is in percent; a speed of 1 is normal.</summary>
public record struct Battle(string power, string hp, float criChance, string criPower, float atkSpeed, float moveSpeed);
