namespace GameLib;

/// <summary>The stats that bonuses raise. Saves store the number, tables the name.</summary>
public enum STAT
{
    NONE = 0,
    HP = 1,
    CRIPOWER = 2,
    CRICHANCE = 3,
    MOVESPEED = 4,
    LVUPCOST = 5,
    UPGRAGDCOST = 6,
    MEMBERUPGRADECOST = 7,
    KAVRELUPGRADECOST = 8,
    COLLECTIONUPGRADECOST = 9,
    FURNITUREUPGRADECOST = 10,
    ENEMYHPDOWN = 11,
    BOSSHPDOWN = 12,
    SUNDOHPDOWN = 13,
    DARKENEMYHPDOWN = 14,
    DARKBOSSHPDOWN = 15,
    SANDBAGUPGRADECOST = 16,
    DARKTIME = 17,
    DARKPAGEDROP = 18,
    SANDBAGCOUNT = 19,
    HIGHPAGEUPGRADERATIO = 20,
    INTERPAGEUPGRADERATIO = 21,
    KAVRELUPGRADERATIO = 22,
    KAVRELDROPRATIO = 23,
    BOSSMEALCOUPON = 24,
    BOSSGOLDBADGE = 25,
    DARKBADGEUP = 26,
    FOODUP = 27,
    GOLDBADGEUP = 28,
    DARKFOODUP = 29,
    SANDBAGFOODUP = 30,
    POWER = 31,
    REDBADGEUP = 32,
    ATKSPEED = 33,
    PAGEDROPRATIO = 34,
    SUNDOATKPOWER = 35,
    MEMBARSKILLRATIO = 36,
}

/// <summary>The states of the battle. DEFAULT and SUCBOSSTOUR are commands, and are never stored.</summary>
public enum GAMESTATE
{
    DEFAULT,
    READY,
    MOVETOTARGET,
    FIGHT,
    FAILSTAGE,
    SUCSTAGE,
    DARKTIMEOUT,
    SUCBOSSTOUR,
}

/// <summary>What a fighter or a companion is doing.</summary>
public enum CHARSTATE
{
    IDLE,
    HIT,
    WALK,
    ATTACK,
    DEATH,
    DEFAULT,
}

/// <summary>The kinds of stage.</summary>
public enum en_Stage
{
    DEFAULT,
    NOR,
    BOSS,
    DARKNOR,
    DARKBOSS,
    LIVAL,
    SUNDO,
    BOSSTOUR,
}

/// <summary>The four operations of arithmetic.</summary>
public enum OPERATION
{
    PLUS,
    MINUS,
    TIMES,
    DEVIDE,
}

/// <summary>The named game speeds.</summary>
public enum TIMESCALESTATE
{
    PAUSE,
    DEFAULT,
    FAST,
    FASTEST,
    TIMESCALESTATE_END,
}
