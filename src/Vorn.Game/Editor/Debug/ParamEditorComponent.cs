/*
 * Lets a developer tune three drag values in a dialog. CreateAndPop builds the dialog, Init copies
 * the given values to the sliders, and the change handlers keep the read-outs in step. OkClicked
 * collects the slider values in the dialog's own object, passes it to the callback and closes.
 */
namespace Vorn.Game.Editor;

/// <summary>How something answers to a drag.</summary>
public sealed class ElementParam
{
    public float sensitivity;
    public float acceleration;
    public float friction;
}

/// <summary>A developer's dialog with three sliders. It hands back a new set of values, and leaves the given one alone.</summary>
public sealed class ParamEditorComponent : DialogComponent
{
    public Slider sliderSensitivity = null!, sliderAcceleration = null!, sliderFriction = null!;
    public Label lblSensitivity = null!, lblAcceleration = null!, lblFriction = null!;

    /// <summary>
    /// Filled by OkClicked and then handed to the callback as it is, not as a copy.
    /// </summary>
    private readonly ElementParam param = new();
    /// <summary>
    /// May be null, in which case OK simply closes. OkClicked is the one place that invokes it.
    /// </summary>
    private Action<ElementParam>? closeCallback;

    public static void CreateAndPop(ElementParam param, Action<ElementParam>? callback)
    {
        // Init comes before Popup, so the dialog opens with its sliders and read-outs filled.
        var dialog = Create<ParamEditorComponent>("Prefabs/DynamicEditView");
        dialog.Init(param, callback);
        dialog.Popup();
    }

    public void Init(ElementParam shown, Action<ElementParam>? callback)
    {
        closeCallback = callback;
        sliderSensitivity.Value = shown.sensitivity;
        sliderAcceleration.Value = shown.acceleration;
        sliderFriction.Value = shown.friction;
        // Called directly so that the read-outs are filled at the start, whether or not setting a
        // slider's value raises its handler.
        OnSensitivityChanged();
        OnAccelerationChanged();
        OnFrictionChanged();
    }

    public void OnSensitivityChanged() => Show(sliderSensitivity, lblSensitivity);

    public void OnAccelerationChanged() => Show(sliderAcceleration, lblAcceleration);

    public void OnFrictionChanged() => Show(sliderFriction, lblFriction);

    public void OkClicked()
    {
        PlayClick();
        param.sensitivity = sliderSensitivity.Value;
        param.acceleration = sliderAcceleration.Value;
        param.friction = sliderFriction.Value;
        // Runs after the three values are copied and before the dialog closes, so the callback
        // sees the final set.
        closeCallback?.Invoke(param);
        Close();
    }

    /// <summary>
    /// GetTwoDecimal shapes the text alone; OkClicked takes the slider's own value, which may have
    /// more digits.
    /// </summary>
    private static void Show(Slider slider, Label label) => label.Text = $"{Utils.Instance.GetTwoDecimal(slider.Value)}";
}
