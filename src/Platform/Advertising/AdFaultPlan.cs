namespace YelkRun.Platform.Advertising;

/// <summary>
/// Failures the advertising and consent stand-ins act out, so each failure path of the game can be tested
/// headless. The game ships with none; players get no switch for it.
/// </summary>
public sealed class AdFaultPlan
{
    /// <summary>Loads of these kinds come back without an advertisement.</summary>
    public AdFormats NoFill { get; set; }

    /// <summary>Loads of these kinds fail with a network error.</summary>
    public AdFormats LoadError { get; set; }

    /// <summary>Showing these kinds fails with a full-screen error.</summary>
    public AdFormats ShowFailure { get; set; }

    /// <summary>Starting the service throws.</summary>
    public bool StartThrows { get; set; }

    /// <summary>Setting the request configuration throws.</summary>
    public bool RequestConfigurationThrows { get; set; }

    /// <summary>Setting the main-thread event option throws.</summary>
    public bool MainThreadOptionThrows { get; set; }

    /// <summary>Every event and completion comes from a worker thread, whatever the main-thread option says.</summary>
    public bool EventsOnWorkerThread { get; set; }

    /// <summary>An update of the consent information answers with this error.</summary>
    public string? ConsentUpdateError { get; set; }

    /// <summary>The consent and privacy-options forms answer with this error instead of showing.</summary>
    public string? ConsentFormError { get; set; }
}
