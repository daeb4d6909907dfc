using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>The panel for speech: the words, the speaker's name and face.</summary>
public sealed class PersonTalkController : TextPanelController
{
    public RichText? NameText;
    public Image? FaceImage;

    /// <summary>Optional frame around the face, hidden with it so a speaker without a picture shows no empty frame.</summary>
    public ViewObject? FaceFrame;

    public void SetName(string name)
    {
        if (NameText is not null)
            NameText.Value = name;
    }

    /// <summary>None clears the picture.</summary>
    public void SetFaceImage(ImageAsset? faceImage)
    {
        if (FaceImage is null)
            return;
        FaceImage.Sprite = faceImage;
        FaceImage.Enabled = faceImage is not null;
        FaceFrame?.SetActive(faceImage is not null);
    }
}
