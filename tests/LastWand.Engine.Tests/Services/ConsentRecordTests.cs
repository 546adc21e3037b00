using LastWand.Engine.Core;
using LastWand.Engine.Services;

namespace LastWand.Engine.Tests.Services;

public class ConsentRecordTests
{
    [Fact]
    public void ConsentIsUnansweredUntilRecordedAndPersistsAcrossRuns()
    {
        using var folder = new TempFolder();
        var paths = DataPaths.InDirectory(folder.Path);
        var first = PlatformServices.Create(paths, new MemoryLog());
        Assert.False(first.Consent.HasAnswered);
        Assert.False(first.Consent.Consented);

        first.Consent.Record(true);

        var world = new World();
        PlatformServices.Create(paths, new MemoryLog()).RegisterIn(world);
        var consent = world.GetService<IConsentRecord>();
        Assert.True(consent.HasAnswered);
        Assert.True(consent.Consented);
        Assert.NotNull(world.GetService<ISettingsStore>());
        Assert.NotNull(world.GetService<IStatisticsService>());
        Assert.NotNull(world.GetService<IAddressOpener>());
    }

    [Theory]
    [InlineData("""{"type": "int", "value": 1}""")]
    [InlineData("""{"type": "bool", "value": "yes"}""")]
    public void ConsentEntryThatIsNotABoolCountsAsUnanswered(string entry)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), $$$"""{"{{{ConsentRecord.KEY}}}": {{{entry}}}}""");

        var consent = PlatformServices.Create(DataPaths.InDirectory(folder.Path), new MemoryLog()).Consent;

        Assert.False(consent.HasAnswered);
        Assert.False(consent.Consented);
    }
}
