/*
 * Gives names to the indexes that NewManager.UpdateTutorial takes; because they point into a list
 * held in the save, renumbering or reordering them would make existing saves mark the wrong step.
 */
namespace Kihap.Game;

/// <summary>The places of the tutorial's steps in <see cref="Data.tutoList"/>.</summary>
public static class TutorialStep
{
    public const int ReachLevel = 0;
    public const int Enchant = 1;
    public const int EnchantCard = 2;
    public const int Draw = 3;
    public const int BuySandbag = 4;
    public const int BuyFurniture = 5;
    public const int ChallengeBoss = 6;
    public const int EnterDarkSchool = 7;
    public const int EnterSundo = 8;
    public const int BuyBuff = 9;
    public const int MakeBook = 10;
    public const int TakeDelivery = 11;
    public const int BeatBoss = 12;
}
