using System.Globalization;
using System.Text.Json;

namespace Thornswipe;

/// <summary>The controller's version check, its update panel, and the display-notch detection.</summary>
public sealed partial class Controller
{
    public const string VersionPath = "/app/version";

    /// <summary>The answer's code when there is nothing to update; 1 offers an update, anything else requires one.</summary>
    public const int NoUpdate = 0;

    public const int UpdateOffered = 1;

    private Node? updatePanel;

    /// <summary>Waits for the phone helper, then checks the version and measures the display notch.</summary>
    public IEnumerator<Wait?> StartDetection_FullSceen()
    {
        var helper = AndroidHelper.Ins;
        while (!helper.InitFinished)
            yield return null;
        StartRoutine(Updatethegame());
        DetectionFullSceen();
    }

    /// <summary>Measures the display notch once; a height measured on an earlier run is kept in the store.</summary>
    public void DetectionFullSceen()
    {
        if (World.Prefs.HasKey(Keys.IsScreenFlowSea))
            return;
        isScreenFlowSea = 0;
        var phone = AndroidHelper.Ins.SDKJavaObject;
        phone.MeasureNotch();
        isScreenFlowSea = phone.NotchHeight();
        isGetFlowSea = true;
    }

    /// <summary>A scene control may ask for the check again.</summary>
    public void Updategame() => StartRoutine(Updatethegame());

    /// <summary>Asks the version service whether this version may still be played, and shows the update panel if not.</summary>
    public IEnumerator<Wait?> Updatethegame()
    {
        if (VersionService is not { } address)
            yield break;
        var form = new Dictionary<string, string>
        {
            ["version"] = AppVersion.Text,
            ["versionCode"] = AndroidHelper.Ins.SDKJavaObject.VersionCode().ToString(CultureInfo.InvariantCulture),
        };
        var headers = new Dictionary<string, string> { ["APP"] = "6", ["languageCode"] = LanguageCode(World.Locale.Language) };
        var request = World.Web.PostForm(address.AbsoluteUri, form, headers);
        yield return Answered(request);
        if (!request.IsDone)
        {
            World.Log.Warning("The version service did not answer within {Seconds} s", RequestTimeout);
            yield break;
        }
        if (request.Error is { } error)
        {
            World.Log.Warning("The version check failed: {Error}", error);
            yield break;
        }
        UpdaeGame? answer = null;
        try
        {
            answer = JsonSerializer.Deserialize(request.Bytes, GameJson.Default.UpdaeGame);
        }
        catch (JsonException)
        {
        }
        if (answer is null)
        {
            World.Log.Warning("The version service's answer cannot be read");
            yield break;
        }
        if (answer.code == NoUpdate)
        {
            updatePanel?.Destroy();
            updatePanel = null;
            yield break;
        }
        updeGameUrl = answer.data?.updateUrl;
        ShowUpdatePanel(answer.msg ?? "", closable: answer.code == UpdateOffered);
    }

    /// <summary>The service's name for the player's language.</summary>
    public static string LanguageCode(Language language) => language switch
    {
        Language.ChineseSimplified => "zhCN",
        Language.ChineseTraditional => "zh",
        _ => "en",
    };

    /// <summary>Opens the update link in the player's browser, if it is a web address.</summary>
    public void openurl()
    {
        if (Uri.TryCreate(updeGameUrl, UriKind.Absolute, out var link) && GameSettings.IsWeb(link))
            World.Setup.OpenLink(link.AbsoluteUri);
        else
            World.Log.Warning("The update link {Link} is not a web address and is not opened", updeGameUrl);
    }

    public void closeUpdateGame()
    {
        if (updatePanel is not null)
            updatePanel.Active = false;
    }

    // The panel outlives the scene: a required update stays on screen for good.
    private void ShowUpdatePanel(string message, bool closable)
    {
        updatePanel?.Destroy();
        var panel = Ui.Panel("UpdateGame", World.Locale.Phrase("UpdateTitle"), new Vector2(860, 640));
        var card = panel.Get("Card");
        card.Add(Ui.Body("Message", message, new Vector2(740, 280))).Position = new Vector2(0, 50);
        var update = card.Add(Ui.Button("UpdateButton", Role.Go, World.Locale.Phrase("UpdateNow"), new Vector2(340, 140), openurl));
        update.Position = new Vector2(closable ? 185 : 0, -200);
        if (closable)
        {
            var later = card.Add(Ui.Button("LaterButton", Role.Danger, World.Locale.Phrase("UpdateLater"), new Vector2(340, 140), closeUpdateGame));
            later.Position = new Vector2(-185, -200);
        }
        World.Keep(panel);
        updatePanel = panel;
        HintManager.Ins.UpdateGame = panel;
    }
}

/// <summary>The version service's answer.</summary>
public sealed record UpdaeGame(int code, string? msg, int result, dATA? data);

/// <summary>Where the update is found.</summary>
public sealed record dATA(string? updateUrl);
