/*
 * Puts the sound player and its loader on one object, then fills the player's fields from clip
 * names. Each single sound becomes an audio source held by both the player's field and the loader,
 * and effects with a clip list share that list the same way. Both kinds go through the two local
 * helpers, which do the registering with the loader.
 */
using DinoDeck.App;
using Engine.Audio;

namespace DinoDeck.Scenes;

/// <summary>The scene's sound player with one source per effect and the background music.</summary>
public static class SoundPlayerBuilder
{
    public static Sound_Manager Build(World world)
    {
        var obj = world.CreateObject("Sound_Manager");
        var player = obj.AddComponent<Sound_Manager>();
        var loader = obj.AddComponent<SoundLoader>();
        loader.Player = player;
        // Registers the source with the loader under the name it was created with; volume stays at
        // 1 unless given.
        AudioSource Source(string clip, float volume = 1f)
        {
            var source = world.Audio.CreateSource(clip);
            source.Volume = volume;
            loader.Add(source, clip);
            return source;
        }
        // The loader and the player's field hold the same list object, empty at this point, so
        // clips added to it later show in both.
        List<AudioClip> Clips(string list)
        {
            var clips = new List<AudioClip>();
            loader.AddList(clips, list);
            return clips;
        }

        // Music sits at 0.55 against the effects' 1, and is the one source here set to loop.
        var music = Source("Playarea_BG", 0.55f);
        music.Loop = true;
        player.Playarea_BG = music;
        player.BT_Sound = Source("BT_CLICK_Sound");
        player.BT_Click_Clip = Clips("BT_CLICK_Sound");
        player.BT_Buy_Sound = Source("BT_BUY_CLICK_Sound");
        player.Card_Throw = Source("Card_Throw_Sound");
        player.Card_Throw_Clip = Clips("Card_Throw_Sound");
        player.Dino_attack = Source("Dino_Attack_Sound");
        player.Dino_attack_Clip = Clips("Dino_Attack_Sound");
        player.Dino_Open = Source("Dino_Open_Sound");
        player.cam_rotate = Source("Camera_Rotate_Sound");
        player.card_divide = Source("Card_Divide_Sound");
        player.level_win = Source("Level_Win_Sound");
        player.level_lose = Source("Level_Lose_Sound");
        player.Round_win = Source("Round_Win_Sound");
        player.Round_lose = Source("Round_Lose_Sound");
        player.coin_collect = Source("Coin_Collect_Sound");
        player.UI_Card_pick = Source("UI_CARD_pick_Sound");
        player.UI_Card_drop = Source("UI_CARD_drop_Sound");
        player.UI_Card_merge = Source("UI_CARD_merge_Sound");
        player.UI_Card_wrong = Source("UI_CARD_wrong_Sound");
        player.Spin_Wheel_S = Source("SPIN_Wheel_Sound_Start");
        player.Battle_VS_S = Source("UI_Battle_VS_Sound");
        return player;
    }
}
