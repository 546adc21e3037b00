using LastWand.Engine.Core;

namespace LastWand.Engine.Services;

/// <summary>The real platform services of one run, built over the files of <see cref="DataPaths"/>.</summary>
public sealed class PlatformServices
{
    private PlatformServices(DataPaths paths, ILog log, JsonSettingsStore settings, JsonlStatisticsService statistics,
        ConsentRecord consent, AddressOpener addresses)
    {
        Paths = paths;
        Log = log;
        Settings = settings;
        Statistics = statistics;
        Consent = consent;
        Addresses = addresses;
    }

    public DataPaths Paths { get; }

    public ILog Log { get; }

    public JsonSettingsStore Settings { get; }

    public JsonlStatisticsService Statistics { get; }

    public ConsentRecord Consent { get; }

    public AddressOpener Addresses { get; }

    /// <summary>Loads the settings and prepares the others; <paramref name="launcher"/> replaces the system one in tests.</summary>
    public static PlatformServices Create(DataPaths paths, ILog log, IProcessLauncher? launcher = null, TimeProvider? time = null)
    {
        var settings = JsonSettingsStore.Open(paths.SettingsFile, log, time);
        return new PlatformServices(
            paths,
            log,
            settings,
            new JsonlStatisticsService(paths.StatisticsFile, log, time),
            new ConsentRecord(settings),
            new AddressOpener(log, launcher));
    }

    /// <summary>Makes the services reachable through <see cref="World.GetService{T}"/>.</summary>
    public void RegisterIn(World world)
    {
        world.SetService<ISettingsStore>(Settings);
        world.SetService<IStatisticsService>(Statistics);
        world.SetService<IConsentRecord>(Consent);
        world.SetService<IAddressOpener>(Addresses);
    }
}
