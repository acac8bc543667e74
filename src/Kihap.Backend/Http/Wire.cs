using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kihap.Backend;

/// <summary>The contract as it travels: one POST of JSON for each operation, shared by the client and the server.</summary>
public static class Wire
{
    public const string Date = "date";
    public const string Register = "v1/register";
    public const string Login = "v1/login";
    public const string ChangePassword = "v1/password";
    public const string GetProfile = "v1/profile/get";
    public const string SetDisplayName = "v1/profile/name";
    public const string GetTitleData = "v1/title-data/get";
    public const string GetUserData = "v1/user-data/get";
    public const string UpdateUserData = "v1/user-data/update";
    public const string UpdateStatistic = "v1/statistics/update";
    public const string GetLeaderboard = "v1/leaderboard/top";
    public const string GetLeaderboardEntry = "v1/leaderboard/entry";

    /// <summary>Strict on the way in: a missing or null member is an error, never a default.</summary>
    public static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },

        // A save is full of quotes, and the default would spell each in six characters.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public sealed record Nothing;

    public sealed record PasswordChange(Credentials Credentials, string NewPassword)
    {
        public override string ToString() => Credentials.ToString();
    }

    public sealed record Player(string PlayerId);

    public sealed record DisplayName(string Name);

    public sealed record StatisticValue(string Statistic, int Value);

    public sealed record Top(string Statistic, int Count);

    public sealed record Around(string Statistic, string PlayerId);

    public sealed record Found(LeaderboardEntry? Entry);

    /// <param name="Fault">Only a refused nickname has one, and only then is it sent.</param>
    public sealed record Refusal(
        CloudError Error, string Message, [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] NameFault? Fault = null);
}
