namespace LastWand.Engine.Services;

/// <summary>
/// The player's answer about data collection, kept as the bool entry <see cref="KEY"/> of the settings
/// store, so it travels with the other settings (same file, same backup and recovery).
/// An entry that is not a bool counts as no answer, so the question is asked again.
/// </summary>
public sealed class ConsentRecord : IConsentRecord
{
    public const string KEY = "DataCollectionConsent";

    private readonly ISettingsStore settings;

    public ConsentRecord(ISettingsStore settings) => this.settings = settings;

    // A stored bool reads the same whatever default is offered; an absent or unreadable entry does not.
    public bool HasAnswered => settings.GetBool(KEY, false) == settings.GetBool(KEY, true);

    public bool Consented => HasAnswered && settings.GetBool(KEY);

    public void Record(bool consented)
    {
        settings.SetBool(KEY, consented);
        settings.Save();
    }
}
