using Dravik.Engine.Assets;

namespace Dravik.Game.Story;

/// <summary>The sound manager as the conversation uses it: one-shot sounds by id and the chapter's music.</summary>
public interface IConversationSoundManager
{
    void PlaySound(string soundId);
    void PlayMusic(AudioClip clip);
}
