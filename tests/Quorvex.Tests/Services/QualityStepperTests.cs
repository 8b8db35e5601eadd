namespace Quorvex.Tests.Services;

public sealed class QualityStepperTests
{
    /// <summary>Feeds whole seconds of frames at a rate; returns the steps asked for, in order.</summary>
    private static List<int> Feed(QualityStepper stepper, float fps, float seconds, bool canDown = true, bool canUp = true)
    {
        var steps = new List<int>();
        int frames = (int)MathF.Round(fps * seconds);
        for (int i = 0; i < frames; i++)
        {
            int step = stepper.Add(1f / fps, canDown, canUp);
            if (step != 0)
                steps.Add(step);
        }
        return steps;
    }

    private static QualityStepper Stepper(float ceiling = 0f)
    {
        var stepper = new QualityStepper { Target = 50f, Window = 1f, Ceiling = ceiling };
        Feed(stepper, 55f, 1f); // the first window is ignored, as after every step
        return stepper;
    }

    [Fact]
    public void SlowWindows_StepDownAfterTwoInARow_AndTheWindowAfterAStepIsIgnored()
    {
        var stepper = Stepper();
        Assert.Empty(Feed(stepper, 40f, 1f));
        Assert.Equal([-1], Feed(stepper, 40f, 1f));
        Assert.Equal(40f, stepper.Rate);
        // the next window settles; two more slow ones make the next step
        Assert.Empty(Feed(stepper, 30f, 2f));
        Assert.Equal([-1], Feed(stepper, 30f, 1f));
        // at the lowest preset nothing more is asked
        Assert.Empty(Feed(stepper, 20f, 10f, canDown: false));
    }

    [Theory]
    [InlineData(new[] { 40f, 55f, 40f, 55f, 40f, 55f })] // slow windows that never come two in a row
    [InlineData(new[] { 55f, 55f, 55f, 55f, 55f, 55f, 55f, 55f })] // above the target, under the headroom
    public void WindowsThatDoNotAgree_AskForNoStep(float[] rates)
    {
        var stepper = Stepper();
        foreach (var rate in rates)
            Assert.Empty(Feed(stepper, rate, 1f));
    }

    [Fact]
    public void OneLongFrame_DoesNotMakeAWindowSlow()
    {
        var stepper = Stepper();
        for (int window = 0; window < 5; window++)
        {
            // a scene load or a hitch: one 0.3 s frame among fast ones drags the mean under 50 fps, not the median
            Assert.Equal(0, stepper.Add(0.3f, true, true));
            Assert.Empty(Feed(stepper, 60f, 0.7f, canUp: false));
        }
        Assert.Equal(60f, stepper.Rate);
    }

    [Theory]
    [InlineData(0f, 62f, false)]  // no cap: headroom is 1.25 x 50
    [InlineData(0f, 64f, true)]
    [InlineData(60f, 60f, true)]  // against a 60 cap, running at the cap is headroom
    [InlineData(60f, 55f, false)]
    [InlineData(30f, 30f, true)]  // a 30 cap lowers the target under it...
    public void Headroom_StepsUpAfterFiveWindows(float ceiling, float fps, bool up)
    {
        var stepper = Stepper(ceiling);
        Assert.Empty(Feed(stepper, fps, QualityStepper.FastWindowsToStepUp - 1));
        Assert.Equal(up ? [1] : [], Feed(stepper, fps, 1f));
    }

    [Fact]
    public void UnderALowCap_TheTargetDropsBelowIt_SoTheQualityHolds()
    {
        var stepper = Stepper(ceiling: 30f);
        Assert.Equal(27f, stepper.EffectiveTarget);
        Assert.Empty(Feed(stepper, 29f, 10f, canUp: false));
    }

    [Fact]
    public void AStepUpThatDoesNotHold_DoublesTheWaitBeforeTheNext()
    {
        var stepper = Stepper(ceiling: 60f);
        Assert.Equal([1], Feed(stepper, 60f, 5f));
        Assert.Empty(Feed(stepper, 40f, 2f)); // settling, then the first slow window
        Assert.Equal([-1], Feed(stepper, 40f, 1f));
        Assert.Equal(2 * QualityStepper.FastWindowsToStepUp, stepper.WindowsToStepUp);

        // a step down long after a step up teaches nothing
        Assert.Equal([1], Feed(stepper, 60f, 11f));
        Assert.Empty(Feed(stepper, 55f, 20f));
        Assert.Equal([-1], Feed(stepper, 40f, 2f));
        Assert.Equal(2 * QualityStepper.FastWindowsToStepUp, stepper.WindowsToStepUp);
    }

    [Fact]
    public void AScene_ThatIsTooSlowAtOnePresetAndFastAtTheNext_DoesNotFlap()
    {
        // 40 fps at "Medium" (level 2), the 60 fps cap at "Low": ten minutes of play
        var stepper = new QualityStepper { Target = 50f, Window = 1f, Ceiling = 60f };
        int level = 2, steps = 0, secondsAtMedium = 0;
        for (int second = 0; second < 600; second++)
        {
            float fps = level == 2 ? 40f : 60f;
            secondsAtMedium += level == 2 ? 1 : 0;
            foreach (var step in Feed(stepper, fps, 1f, level > 0, level < 2))
            {
                level += step;
                steps++;
            }
        }
        Assert.Equal(1, level);
        // each failed try costs about three slow seconds, and the tries grow rarer: 5, 10, 20, 40, 80, then 120 s apart
        Assert.InRange(steps, 8, 20);
        Assert.InRange(secondsAtMedium, 10, 40);
        Assert.Equal(QualityStepper.MostWindowsToStepUp, stepper.WindowsToStepUp);
    }
}
