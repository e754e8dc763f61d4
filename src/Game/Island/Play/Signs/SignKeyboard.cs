namespace Quillhaven.Kelpmoor.Game.Island.Play.Signs;

/// <summary>The field under a sign that is being lettered. Its owner watches it, and closes it.</summary>
public sealed class SignKeyboard : Component
{
    public required QVInputField Field;

    public bool IsDone { get; private set; }

    public bool WasCancelled { get; private set; }

    public static SignKeyboard Open(string text)
    {
        var keyboard = Resources.Load<SceneObject>("UGUI/SignKeyboard").Instantiate(RootUGUICanvas.Instance.DynamicUIParent)
            .RequireComponent<SignKeyboard>();
        keyboard.Field.SetValue(text);
        keyboard.Field.SetSubmitDelegate((submitted, _) => (keyboard.IsDone, keyboard.WasCancelled) = (submitted, !submitted));
        keyboard.Field.BeginEdit();
        return keyboard;
    }

    public void Cancel() => WasCancelled = true;
}
