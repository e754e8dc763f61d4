namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

/// <summary>Connects controls to the methods of a template's components. Each clone calls its own.</summary>
public static class Wiring
{
    extension<T>(T button) where T : Button
    {
        /// <summary>The button's text.</summary>
        public Text Label => button.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"\"{button.Transform.Path}\" has no label.");

        public T OnClick(Action method)
        {
            button.Clicked.Wire(method);
            return button;
        }

        public T OnClick<TArgument>(Action<TArgument> method, TArgument argument)
        {
            button.Clicked.Wire(method, argument);
            return button;
        }
    }

    extension(Toggle toggle)
    {
        public Toggle OnChange(Action<bool> method)
        {
            toggle.ValueChanged.Wire(method);
            return toggle;
        }

        /// <summary>Called when this tab, or this one of a group of toggles, becomes the chosen one.</summary>
        public Toggle OnChosen<TArgument>(Action<TArgument> method, TArgument argument)
        {
            toggle.TurnedOn.Wire(method, argument);
            return toggle;
        }
    }

    extension<T>(T field) where T : InputField
    {
        /// <summary>Called with the text at each change.</summary>
        public T OnChange(Action<string> method)
        {
            field.ValueChanged.Wire(method);
            return field;
        }

        public T OnEndEdit(Action<string> method)
        {
            field.EditEnded.Wire(method);
            return field;
        }
    }

    public static Slider OnChange(this Slider slider, Action<float> method)
    {
        slider.ValueChanged.Wire(method);
        return slider;
    }
}
