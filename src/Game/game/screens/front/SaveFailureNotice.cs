namespace Game;

/// <summary>The notice that a save was not written; what the game does next waits for its "Ok".</summary>
public static class SaveFailureNotice
{
    public const string TextKey = "UI_Save_Failed";

    public static void Show(Action onOk)
        => GameManager.Instance.OpenWindow<WarningWindow>(nameof(WarningWindow), notice =>
        {
            if (notice.Content) notice.Content!.text = LanguageManager.GetContent("default", TextKey);
            notice.AddOnClickListener("Ok", _ => onOk());
        });
}
