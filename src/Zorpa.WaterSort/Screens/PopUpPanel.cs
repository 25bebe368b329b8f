using Zorpa.Common.Panels;
using Zorpa.Engine;

namespace Zorpa.WaterSort;

/// <summary>
/// The generic message pop-up: a title, a message and up to as many buttons as the panel carries, each
/// hiding the panel and then running its callback.
/// </summary>
public sealed class PopUpPanel : ShowHidable
{
    /// <summary>The error of a model with more buttons than the panel has.</summary>
    public const string TooManyButtons = "Too Many Buttons";

    /// <summary>The title text.</summary>
    public Text? _titleTxt;

    /// <summary>The message text.</summary>
    public Text? _messageTxt;

    /// <summary>The buttons placed on the panel, in order.</summary>
    public List<Zorpa.Engine.Button> _buttons = [];

    private ViewModel? _mViewModel;

    /// <summary>
    /// The model on show. Setting it fills the texts and the buttons: button i shows when the model has a
    /// button i, loses its old handlers and gets one that runs the model button's callback.
    /// </summary>
    /// <exception cref="InvalidOperationException">The model has more buttons than the panel ("Too Many Buttons").</exception>
    public ViewModel? MViewModel
    {
        get => _mViewModel;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var buttons = value.Buttons ?? [];
            if (buttons.Length > _buttons.Count) throw new InvalidOperationException(TooManyButtons);
            if (_titleTxt != null) _titleTxt.Value = value.Title;
            if (_messageTxt != null) _messageTxt.Value = value.Message;
            for (var i = 0; i < _buttons.Count; i++)
            {
                var button = _buttons[i];
                var shown = i < buttons.Length;
                button.GameObject.SetActive(shown);
                if (!shown) continue;
                var model = buttons[i];
                button.RemoveAllListeners();
                button.OnClick += () => OnClickButton(model.Callback);
                if (button.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = model.Title;
            }
            _mViewModel = value;
        }
    }

    /// <summary>Shows a message with one "Ok" button that closes it and then runs <paramref name="onClose"/>.</summary>
    public void ShowAsInfo(string title, string message, Action? onClose)
    {
        MViewModel = new ViewModel(title, message, [new ViewModel.Button("Ok", () => onClose?.Invoke())]);
        Show(true);
    }

    /// <summary>Asks a question with "No" and "Yes"; <paramref name="callback"/> gets the answer after the panel closes.</summary>
    public void ShowAsConfirmation(string title, string message, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        MViewModel = new ViewModel(title, message,
        [
            new ViewModel.Button("No", () => callback(false)),
            new ViewModel.Button("Yes", () => callback(true)),
        ]);
        Show(true);
    }

    /// <summary>Hides the panel with its animation, then runs <paramref name="action"/> if given.</summary>
    public void OnClickButton(Action? action)
    {
        Hide(true);
        action?.Invoke();
    }

    protected override void OnShowCompleted() => FlowUi.Play(World, "pop", 0.5f);

    /// <summary>What the pop-up shows.</summary>
    /// <param name="Title">The title.</param>
    /// <param name="Message">The message.</param>
    /// <param name="Buttons">The buttons, in panel order.</param>
    public sealed record ViewModel(string Title, string Message, ViewModel.Button[] Buttons)
    {
        /// <summary>One button of the pop-up.</summary>
        /// <param name="Title">The caption.</param>
        /// <param name="Callback">Run after the panel hides; may be null.</param>
        public sealed record Button(string Title, Action? Callback);
    }
}
