/*
 * Computes shares, level growth, enemy health and display texts on top of the parsing and printing
 * helpers in the centre of Lib. Amounts pass through BigInteger, so they have no size limit,
 * except where a method goes through float or double and keeps only their leading digits. Units
 * differ between methods: division by Whole means hundredths of a percent, division by 100 means
 * whole percent. Grow, Hundredths and Calculate at the end hold the logic that several public
 * methods share.
 */
using System.Numerics;

namespace GameLib;

// General arithmetic, growth curves and formats that the game's own rules have no use for at present.
public static partial class Lib
{
    /// <summary>
    /// The sign follows the first amount, and a zero divisor throws.
    /// </summary>
    public static string RemainderBiginteger(string a, string remainderVal) => Print(StringToBiginter(a) % StringToBiginter(remainderVal));

    public static string ReminderBiginteger(string a, string b) => RemainderBiginteger(a, b);

    /// <summary>Whether the first is strictly greater, unlike the form for amounts.</summary>
    public static bool CompareTwoFigures(double a, double b) => a > b;

    /// <summary>
    /// Takes hundredths of a percent: "200" and 50 give 200 * 50 / 10000 = 1. A result of zero
    /// becomes 1.
    /// </summary>
    public static BigInteger CalPercentOfValue(string vaval, int percent) => CalPercentOfValue(StringToBiginter(vaval), percent);

    /// <summary>
    /// The double acts as a plain factor cut to two decimals: "200" and 1.5 give 200 * 150 / 100 =
    /// 300.
    /// </summary>
    public static BigInteger CalPercentOfValue(string vaval, double percent) =>
        NeverZero(StringToBiginter(vaval) * new BigInteger(percent * 100) / 100);

    public static BigInteger CalPercentOfValue(BigInteger curVal, int percent) => NeverZero(curVal * percent / Whole);

    /// <summary>
    /// The fraction of percent is dropped before multiplying, so 50.9 counts as 50.
    /// </summary>
    public static BigInteger CalPercentOfValue(BigInteger curVal, double percent) => NeverZero(curVal * new BigInteger(percent) / Whole);

    /// <summary>A share in whole percent.</summary>
    public static BigInteger CalPercentageToValue(string vaval, string percent) =>
        StringToBiginter(vaval) * StringToBiginter(percent) / 100;

    /// <summary>
    /// Works in double and truncates at the end; unlike the CalPercentOfValue forms it can return
    /// zero.
    /// </summary>
    public static string CalPercentageToValue_Quillmark(string vaval, string percent) =>
        Print(new BigInteger(double.Parse(vaval, Invariant) * (double.Parse(percent, Invariant) / Whole)));

    /// <summary>
    /// The product is formed in int before the division, so target * percent has to fit an int.
    /// </summary>
    public static int GetIntValueOnPercent(int target, int percent) => target * percent / Whole;

    public static int GetIntValueOnPercent(int target, double percent) => (int)(target * percent / Whole);

    public static string GetNextValOrPriceGacha(int n_Lv, string curPrice) => Grow(n_Lv, curPrice, "25", "20");

    public static string GetNextValOrPrice(int n_Lv, string curPrice) => Grow(n_Lv, curPrice, "20", "15");

    public static string GetNextVal(int lv, string curPrice) => Grow(lv, curPrice, "20", "10");

    /// <summary>
    /// Evaluated left to right, so the 120 % step is truncated before it is multiplied: hp 7 at
    /// stage 3 gives 7 + 8 * 3 = 31.
    /// </summary>
    public static BigInteger HpCalculate(BigInteger hp, BigInteger stageNum) => hp + hp * 120 / 100 * stageNum;

    public static BigInteger HpBossCalculate(BigInteger hp, BigInteger stageNum) => hp + hp * 10 * stageNum;

    /// <summary>
    /// The increase is a flat amount in hundredths, independent of the base: stage 50, increase 300
    /// and base 1000 give 1000 + 150 = 1150.
    /// </summary>
    public static BigInteger CalCulatorHpOfNorMon(string stageNum, string increaseNum, string baseHp) =>
        StringToBiginter(baseHp) + CalPercentageToValue(stageNum, increaseNum);

    /// <summary>
    /// Here the increase counts in full, not in hundredths: the same inputs give 1000 + 15000 =
    /// 16000.
    /// </summary>
    public static BigInteger CalCulatorHpOfDarkMon(string stageNum, string increaseNum, string baseHp) =>
        StringToBiginter(baseHp) + StringToBiginter(stageNum) * StringToBiginter(increaseNum);

    public static BigInteger BonusCalcuator(int bonus, BigInteger curVal, int basicNum) =>
        bonus < 0 ? BigInteger.Max(curVal - curVal * bonus / 100, 0) : curVal + new BigInteger(MathF.Round(bonus / 100f * basicNum));

    /// <summary>The ratio, truncated to hundredths.</summary>
    public static float ReturnNor(string _cur, string _max) => Hundredths(StringToBiginter(_cur), StringToBiginter(_max));

    public static string ReturnDivideBig(BigInteger a, BigInteger b) => Hundredths(a, b).ToString(Invariant);

    public static float DamageCalForSlider(BigInteger dmg, BigInteger hp, BigInteger total) => dmg >= hp ? 0 : Hundredths(hp, total);

    public static float FillAmountToDouble(float curAmount, float TotalTime) => curAmount * TotalTime;

    /// <summary>
    /// Capped at 1 from above only; a negative curVal stays negative.
    /// </summary>
    public static float ChangeToSliderVal(float maxVal, float curVal) => Math.Min(curVal / maxVal, 1);

    public static double UI_CalculateValue(OPERATION oper, double a, double b) =>
        Calculate(oper, Math.Round(a * 100) / 100, Math.Round(b * 100) / 100);

    /// <summary>
    /// Truncates its operands to hundredths where the double form rounds them: 1.239 becomes 1.23
    /// here and 1.24 there.
    /// </summary>
    public static float UI_CalculateValue(OPERATION oper, float a, float b) =>
        Calculate(oper, MathF.Truncate(a * 100) / 100, MathF.Truncate(b * 100) / 100);

    public static string AddingCommaForFigure(string num) => double.Parse(num, Invariant).ToString("#,##0.##", Invariant);

    /// <summary>
    /// A zero dou is replaced by fl. The format has no decimals and no forced digit, so 1234.6
    /// gives "1,235" and a value that rounds to zero gives an empty text.
    /// </summary>
    public static string CutTheDigitUnderTwo(double dou, float fl) => (dou == 0 ? fl : dou).ToString("#,##", Invariant);

    public static string CutTheUnderZero(double dou, float fl) => (Math.Truncate((dou == 0 ? fl : dou) * 100) / 100).ToString(Invariant);

    public static string FloatToPercent(float cur, float max) => MathF.Truncate(cur / max * 100).ToString(Invariant);

    /// <summary>
    /// Divides by 100, which turns hundredths of a percent into percent: 250 gives "2.5".
    /// </summary>
    public static string DevideOneThousand(int a) => (a / 100f).ToString(Invariant);

    /// <summary>The number that the text's digits spell once its separators are gone.</summary>
    public static double StringToDouble(string text) => double.Parse(string.Concat(SplitString(text)), Invariant);

    /// <summary>
    /// The fallback covers null alone; an empty or non-numeric text throws.
    /// </summary>
    public static int getInt(string? str, int fallback) => str is null ? fallback : int.Parse(str, Invariant);

    public static long getInt64(string? str, long fallback) => str is null ? fallback : long.Parse(str, Invariant);

    /// <summary>A duration in Korean words.</summary>
    public static string FloatToTime_WithString(float tt) =>
        tt < 60 ? $"{(int)tt}초" : $"{Minutes(tt)}분" + (Seconds(tt) == "00" ? "" : Seconds(tt) + "초");

    public static int EnumToInt<T>(string val)
        where T : struct, Enum => Convert.ToInt32(ParseMember<T>(val, ignoreCase: false), Invariant);

    /// <summary>
    /// Counts every declared name, end markers included: TIMESCALESTATE gives 5.
    /// </summary>
    public static int EnumTotalNumber<T>()
        where T : struct, Enum => Enum.GetNames<T>().Length;

    /// <summary>
    /// The index is the member's underlying number, and one that no member has is not rejected.
    /// </summary>
    public static T FindEnumValue<T>(int index)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), index);

    public static T GetDicOfKey<T>(IReadOnlyDictionary<T, T> map, int num) => map.Keys.ElementAt(num);

    private static string Grow(int level, string value, string everyEleventh, string otherwise)
    {
        // The test for 10 comes first, so level 0 and level 110 both take 40 %. With "25" and
        // "20", a value of "100" becomes 140 at level 10, 125 at level 11 and 120 at level 12. The
        // added share is truncated, so "4" at 20 % stays "4".
        var percent = level % 10 == 0 ? "40" : level % 11 == 0 ? everyEleventh : otherwise;
        return Print(StringToBiginter(value) + CalPercentageToValue(value, percent));
    }

    /// <summary>
    /// The division is done on whole numbers before the cast, which truncates: 1 of 3 gives 33 /
    /// 100 = 0.33. A zero b throws.
    /// </summary>
    private static float Hundredths(BigInteger a, BigInteger b) => (float)(a * 100 / b) / 100;

    private static T Calculate<T>(OPERATION oper, T a, T b)
        where T : INumber<T> => oper switch
        {
            OPERATION.PLUS => a + b,
            OPERATION.MINUS => a - b,
            OPERATION.TIMES => a * b,
            OPERATION.DEVIDE => a / b,
            _ => T.Zero,
        };
}
