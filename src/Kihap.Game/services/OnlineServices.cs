using Kihap.Backend;

namespace Kihap.Game;

/// <summary>The five outside services of a world. Any of them can be replaced before it is first used.</summary>
public sealed class OnlineServices : IDisposable
{
    private const string DatabaseFile = "cloud.db";

    public static OnlineServices Current => World.Current.Services.Get<OnlineServices>();

    public required OnlineSettings Settings { get; init; }
    public required ICloudBackend Cloud { get; set; }
    public required ITimeEndpoint Time { get; set; }
    public required IPlatformSignIn Platform { get; set; }
    public IStoreService Store { get; set; } = new SchoolStore();
    public IAdService Ads { get; set; } = new SchoolBroadcast();

    /// <summary>Gives the world the services that the settings ask for, and the managers that use them for the whole run.</summary>
    /// <exception cref="ArgumentException">The server address is not one that the game may talk to.</exception>
    public static OnlineServices Install(World world, OnlineSettings settings)
    {
        var server = settings.Server == "" ? null : new HttpBackend(new Uri(settings.Server, UriKind.RelativeOrAbsolute));
        var services = world.Services.Set(new OnlineServices
        {
            Settings = settings,
            Cloud = server ?? BuiltInCloud(world, settings),
            Time = (ITimeEndpoint?)server ?? new LocalTimeEndpoint(world.Device.Clock),
            Platform = new DeviceSignIn(world.Device.DataFolder),
        });

        var node = new Node("services");
        world.Services.Set(node.Add<Requests>());
        world.Services.Set(node.Add<IAPManager>());
        node.Add<CloudManager>();
        node.Add<RewardedAdsManager>();
        node.KeepAcrossScenes();
        return services;
    }

    public void Dispose() => Cloud.Dispose();

    private static ICloudBackend BuiltInCloud(World world, OnlineSettings settings)
    {
        var device = world.Device;
        var options = new BackendOptions
        {
            Database = Path.Combine(device.DataFolder, DatabaseFile),
            Country = settings.Country,
            BadWordFile = Path.Combine(world.Resources.Folder, $"{NickInputCon.BadWordList}.txt"),
            HashIterations = settings.HashIterations,
            TitleData = { [CloudKeys.Version] = device.AppVersion },
        };
        return new SqliteBackend(options, device.Clock);
    }
}
