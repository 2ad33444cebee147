/*
 * Builds the profile window and carries an edit from opening to saving. Build lays out the
 * controls and hands them to the component; the ShowEditProfile message then runs Open, which
 * fills them from LeaderboardService. A tap on a picture changes only idAvatarChange and the
 * highlights, and nothing reaches the service until OnClickSave.
 */
using System.Numerics;
using Pinwood.Engine;
using Pinwood.Frame;
using Pinwood.Screens;

namespace Pinwood.Events;

/// <summary>
/// The profile editor: the name field and the table of avatars. Save keeps a name of 1 to 16 characters
/// (trimmed, without control characters) and the picked avatar; they reach the server with the next upload.
/// </summary>
public sealed class EditProfilePopup : PlacedPopup
{
    public const string NameRule = "A name is 1 to 16 letters long.";

    public Button btnSave = null!;
    public TextField inputField = null!;
    public Label txtError = null!;
    public Image[] highlights = [];
    /// <summary>
    /// The avatar picked but not yet saved. At -1 nothing has been picked, and OnClickSave leaves
    /// the avatar alone.
    /// </summary>
    public int idAvatarChange = -1;

    protected override Placement Place => Placement.LeaderboardEditProfile;

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Popup.ShowEditProfile, Open);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Popup.ShowEditProfile, Open);

    protected override void Awake()
    {
        base.Awake();
        btnSave.OnClick.AddListener(OnClickSave);
    }

    private void Open()
    {
        AudioManager.instance?.PlaySfx(SoundSfx.OpenPopup);
        Show();
        if (LeaderboardService.Instance is not { } service) return;
        // Each opening starts again from the service's values, which drops a name, a pick or an
        // error left over from an edit that was not saved.
        inputField.SetTextWithoutNotify(service.GetPlayerName());
        txtError.GameObject.SetActive(false);
        Pick(service.GetAvatarID());
    }

    /// <summary>Marks the avatar as the picked one.</summary>
    public void Pick(int id)
    {
        idAvatarChange = id;
        // The index in highlights is the avatar id, so an id outside the table simply leaves them
        // all off.
        for (var i = 0; i < highlights.Length; i++) highlights[i].GameObject.SetActive(i == id);
    }

    public void OnClickSave()
    {
        if (LeaderboardService.Instance is not { } service) return;
        AudioManager.instance?.PlaySfx(SoundSfx.Click);
        // The name goes first: when it is refused, the rule is shown, the window stays open and
        // the avatar is not changed either.
        if (!service.ChangeName(inputField.Text))
        {
            txtError.GameObject.SetActive(true);
            return;
        }
        if (idAvatarChange >= 0 && idAvatarChange != service.GetAvatarID()) service.ChangeAvatar(idAvatarChange);
        // Sends what the service now holds, not the typed text, so the panel shows the name as it
        // was kept.
        MessageSystem.TriggerEvent(MessageKey.Leaderboard.UpdateUserRankPanel, service.GetPlayerName(), service.GetAvatarID());
        Hide();
    }

    public static Popup Build(Transform layer)
    {
        var frame = WindowFrame.Make(layer, "EditProfilePopup", "Profile", new Vector2(960, 1320), WindowsManager.IsWindownLayer2(Placement.LeaderboardEditProfile));
        var body = frame.Body;
        UiBuild.Text(UiBuild.Rect(body, "NameTitle", new Vector2(800, 60), new Vector2(0.5f, 1), new Vector2(0, -70)), "Your name", 42);
        var box = UiBuild.Rect(body, "Name", new Vector2(760, 120), new Vector2(0.5f, 1), new Vector2(0, -160));
        UiBuild.Picture(box, UiKit.Card, takesTouches: true);
        var typed = UiBuild.Fill(box, "Text");
        typed.Stretch(32, 0, 32, 0);
        var text = UiBuild.Text(typed, "", 46, bold: false);
        text.Horizontal = HorizontalAlignment.Left;
        text.WordWrap = false;
        text.RichTextEnabled = false;
        var field = box.GameObject.AddComponent<TextField>();
        field.TextLabel = text;
        field.MaxLength = PlayerNames.MaxLength;
        // Surrogates are refused, so a character that takes two chars, as many emoji do, cannot be
        // typed and the length limit never cuts one in half.
        field.AllowCharacter = c => !char.IsControl(c) && !char.IsSurrogate(c);
        field.CaretColor = UiBuild.Ink;
        var error = UiBuild.Text(UiBuild.Rect(body, "Rule", new Vector2(800, 50), new Vector2(0.5f, 1), new Vector2(0, -250)), NameRule, 34, Color.FromBytes(190, 50, 40));
        error.GameObject.SetActive(false);

        UiBuild.Text(UiBuild.Rect(body, "AvatarTitle", new Vector2(800, 60), new Vector2(0.5f, 1), new Vector2(0, -320)), "Your avatar", 42);
        var grid = UiBuild.Rect(body, "Avatars", new Vector2(6 * 128, 4 * 128), new Vector2(0.5f, 1), new Vector2(0, -640));
        var highlights = new Image[Avatars.Count];
        // Declared ahead of the loop because the tap handlers capture it, while the popup itself
        // can only be made once the highlights are filled; until then a tap does nothing.
        EditProfilePopup? popup = null;
        for (var id = 0; id < Avatars.Count; id++)
        {
            // Six to a row, 128 units apart, centred on the grid: id 0 lands at (-320, 192), id 8
            // at (-64, 64) and id 23 at (320, -192). The row relies on id / 6 being a whole-number
            // division.
            var at = new Vector2((id % 6 - 2.5f) * 128, (1.5f - id / 6) * 128);
            // The glow is 128 wide and the picture 112, which leaves a rim of 8 units on each side
            // to mark the pick.
            var glow = UiBuild.Picture(UiBuild.Rect(grid, "Picked" + id, new Vector2(128, 128), position: at), UiKit.Card);
            glow.Color = Color.FromBytes(255, 196, 60);
            glow.GameObject.SetActive(false);
            highlights[id] = glow;
            var cell = ScreenPictures.Place(grid, Avatars.PictureOf(id)!, new Vector2(112, 112), position: at);
            cell.RaycastTarget = true;
            // A for loop has one variable for all its rounds, so without this copy every handler
            // would see its last value, 24, instead of its own id.
            var pick = id;
            cell.GameObject.AddComponent<Button>().OnClick.AddListener(() =>
            {
                if (popup is null || popup.idAvatarChange == pick) return;
                AudioManager.instance?.PlaySfx(SoundSfx.Click);
                popup.Pick(pick);
            });
        }
        var save = UiBuild.Button(body, "Save", "green", "Save", new Vector2(400, 150), new Vector2(0.5f, 0), new Vector2(0, 40));
        popup = frame.Window.AddComponent(new EditProfilePopup { btnSave = save, inputField = field, txtError = error, highlights = highlights });
        frame.Attach(popup);
        return popup;
    }
}
