using System.Globalization;

namespace Thornswipe;

/// <summary>
/// The lightning counter's clock: the countdown to the next unit, or the full label, and each unit as its time comes.
/// It reads the controller's lightning clock, which counts every second once in every scene, so the units follow that
/// clock and time spent elsewhere is neither lost nor counted twice.
/// </summary>
public sealed class LifeAddCounter : MonoSingleton<LifeAddCounter>
{
    public Label? TimeText { get; set; }

    public Label? FullText { get; set; }

    public bool startTimer { get; private set; }

    /// <summary>Seconds for one unit.</summary>
    public float recoverTime { get; set; } = 300;

    /// <summary>Seconds to the next unit.</summary>
    public float time { get; private set; }

    private UserInfo Info => LocalStorage.Ins.userinfo;

    protected override void OnEnable()
    {
        startTimer = false;
        if (World.Find<Controller>() is { } controller)
            controller.LightningCaughtUp += Refreshstamina;
    }

    protected override void OnDisable()
    {
        if (World.Find<Controller>() is { } controller)
            controller.LightningCaughtUp -= Refreshstamina;
    }

    protected override void FixedUpdate()
    {
        var info = Info;
        if (info.Life >= info.MaxLife)
        {
            startTimer = false;
            ShowFull(true);
            return;
        }
        startTimer = true;
        time = Remaining(Controller.Ins.allTime, info);
        if (time <= 0)
        {
            ResetTimer();
            return;
        }
        ShowFull(false);
        if (TimeText is not null)
            TimeText.Text = CountdownText(time);
    }

    // The seconds to the next unit are what the clock holds beyond the units still missing after it.
    private float Remaining(float allTime, UserInfo info) => allTime - recoverTime * (info.MaxLife - info.Life - 1);

    private void ShowFull(bool full)
    {
        if (TimeText is not null)
            TimeText.Enabled = !full;
        if (FullText is not null)
            FullText.Enabled = full;
    }

    /// <summary>One unit has come back.</summary>
    public void ResetTimer()
    {
        time = recoverTime;
        WindowManager.Ins.AddLift(1);
    }

    /// <summary>Lightning recomputed from the clock after a fetch; stored with the next change of the profile.</summary>
    public void Refreshstamina()
    {
        var controller = Controller.Ins;
        var info = Info;
        if (controller.allTime <= 0)
        {
            controller.allTime = 0;
            info.Life = Math.Max(info.Life, info.MaxLife);
            time = 0;
        }
        else
        {
            time = controller.allTime % recoverTime;
            int missing = 1 + (int)(controller.allTime / recoverTime);
            info.Life = Math.Max(0, info.MaxLife - missing);
            World.Log.Information("Lightning caught up: {Seconds} s to the next unit, {Life} lightning", time, info.Life);
        }
        if (World.Find<WindowManager>() is { IsLive: true } windows)
            windows.ReadPlayerFunds();
    }

    /// <summary>Takes seconds off the countdown; nothing calls it.</summary>
    public void TimeCount(float tick) => time -= tick;

    /// <summary>"04: 10" from a minute on, "45s" below.</summary>
    public static string CountdownText(float seconds)
    {
        int s = (int)Math.Round(seconds, MidpointRounding.ToEven);
        int m = s / 60, r = s % 60;
        return m >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"0{m}{(r < 10 ? ": 0" : ": ")}{r}")
            : string.Create(CultureInfo.InvariantCulture, $"{r}s");
    }
}
