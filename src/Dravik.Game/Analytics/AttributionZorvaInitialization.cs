using Dravik.Engine.Scene;

namespace Dravik.Game.Analytics;

/// <summary>
/// Start-up of the attribution SDK. Install attribution belongs to the phone stores; the desktop
/// build has none, so the authored keys are kept but nothing is sent anywhere.
/// </summary>
public sealed class AttributionZorvaInitialization : Component
{
    /// <summary>The developer key the attribution SDK issues for the app.</summary>
    public string DevKey = "";

    /// <summary>The app id on Android, which is the app's package name.</summary>
    public string AndroidAppID = "";

    /// <summary>The app id on iOS; not used on Android.</summary>
    public string iOSAppID = "";

    protected override void Start() =>
        Engine.Log.Info("Attribution is off: the desktop build has no attribution SDK.");
}
