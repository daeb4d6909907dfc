/*
 * Keeps sounds and music in one list in call order, music marked by a prefix before the clip's
 * path.
 */
using Dravik.Engine.Assets;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

internal sealed class RecordingSoundManager : IConversationSoundManager
{
    public List<string> Played { get; } = [];

    public void PlaySound(string soundId) => Played.Add(soundId);

    public void PlayMusic(AudioClip clip) => Played.Add("music " + clip.Path);
}
