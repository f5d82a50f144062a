/*
 * Turns posted names into interleaved stereo, in blocks of at most 256 frames. Callers leave event
 * indexes in a ring and numbers in two arrays; Read copies the states, empties the ring through
 * Trigger and runs MixBlock over the buffer. There songs and held sounds are planned first, which
 * starts voices and sets their gains; then voices and players add into a pair of buffers per bus,
 * and the buses go through echo, gain and limiter to the output. A voice's Owner links it to its
 * source: a song from 0 up, a held slot from -1 down.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Lanternfall.Engine.Audio;

/// <summary>
/// Plays a <see cref="SoundBank"/>: one-shots rendered on a background task when first posted, held sounds and music synthesised
/// live. The game thread only writes numbers; the device thread reads them in <see cref="Read"/>, which neither locks nor allocates.
/// </summary>
public sealed class Mixer : ISoundEngine, ISoundSource
{
    /// <summary>
    /// In frames. The bus and mono buffers have this length, so no chunk may be longer.
    /// </summary>
    private const int Block = 256;
    private const int Rate = SoundBank.Rate;
    /// <summary>
    /// This and the three below are time constants of an exponential approach: after that many
    /// seconds about 63% of the way is done, not all of it.
    /// </summary>
    private const float BusSeconds = 0.03f;
    private const float LayerSeconds = 0.25f;
    private const float SpeedSeconds = 0.4f;
    private const float ChargeSeconds = 0.04f;
    /// <summary>
    /// Eight seconds, rounded down to whole blocks, because a render grows by a block at a time.
    /// </summary>
    private const int LongestOneShot = Rate * 8 / Block * Block;

    // About a third of a second, in whole blocks.
    private const int Piece = Block * 64;

    private readonly SoundBank bank;
    /// <summary>
    /// Filled by callers of Post and by render tasks, emptied in Read. The result of TryAdd is
    /// ignored, so an index that it refuses is simply not heard.
    /// </summary>
    private readonly PostRing posts = new(1024);
    private readonly float[] parameters;
    private readonly int[] states;
    private readonly HashSet<string> warned = [];

    // The device thread's own.
    private readonly int[] heard;
    /// <summary>
    /// One pool for songs and held sounds. A note that finds no idle voice is left out; none is
    /// taken from another note.
    /// </summary>
    private readonly Voice[] voices = [.. Enumerable.Range(0, 96).Select(_ => new Voice())];
    private readonly Player[] players = new Player[32];
    private readonly Held[] held = [.. Enumerable.Range(0, 4).Select(_ => new Held())];
    private readonly SongPlayer[] songs;
    private readonly Ramp[] buses;
    private readonly float[][] left;
    private readonly float[][] right;
    private readonly Echo?[] echoes;
    private readonly float[] mono = new float[Block];
    private bool isMusicOn;
    /// <summary>
    /// Must not be 0: the shifts in Uniform would then give 0 for good.
    /// </summary>
    private uint dice = 0x2545F491;

    public Mixer(SoundBank bank)
    {
        this.bank = bank;
        // Filled before the buses, since BusTarget reads the parameters to let each bus start at
        // its gain instead of gliding up to it.
        parameters = [.. bank.ParameterDefaults];
        states = new int[bank.StateValues.Length];
        heard = new int[states.Length];
        songs = [.. bank.Songs.Select(song => new SongPlayer(song))];
        buses = [.. bank.Buses.Select(bus => Ramp.At(BusTarget(bus)))];
        left = [.. bank.Buses.Select(_ => new float[Block])];
        right = [.. bank.Buses.Select(_ => new float[Block])];
        echoes = [.. bank.Buses.Select(bus => bus.Echo is { } echo ? new Echo(echo) : null)];
    }

    public static Mixer Load(string folder) => new(SoundBank.Load(folder));

    public void Post(string eventName)
    {
        var index = bank.EventOf(eventName);
        if (index < 0)
        {
            Warn($"No sound \"{eventName}\".");
        }
        else if (bank.Events[index] is not { IsOneShot: true, Samples: null } sound)
        {
            // Music commands, held sounds and one-shots with samples need no render and go
            // straight to the device thread.
            posts.TryAdd(index);
        }
        else if (sound.ClaimRender())
        {
            RenderThenPost(sound, index);
        }
    }

    /// <summary>Renders every one-shot that has not been posted yet, here and now, so that each post is heard at once.</summary>
    public void RenderAll()
    {
        // The query is lazy, so a sound is claimed right before its own render and not all of them
        // up front.
        foreach (var sound in bank.Events.Where(sound => sound.IsOneShot && sound.ClaimRender()))
        {
            Render(sound);
        }
    }

    public void SetParameter(string name, float value)
    {
        var index = bank.ParameterOf(name);
        if (index < 0)
        {
            Warn($"No sound parameter \"{name}\".");
        }
        else
        {
            // Taken up at the next block. Any number is stored as it is; BusTarget and Charge
            // bring it into range where it is used.
            Volatile.Write(ref parameters[index], value);
        }
    }

    public void SetState(string group, string state)
    {
        var (index, value) = bank.StateOf(group, state);
        if (value < 0)
        {
            Warn($"No sound state {group}={state}.");
        }
        else
        {
            Volatile.Write(ref states[index], value);
        }
    }

    public void Read(Span<float> samples)
    {
        for (var i = 0; i < heard.Length; i++)
        {
            // Copied once, so that all blocks of this call see the same states even if SetState
            // runs meanwhile. Parameters are read afresh in each block.
            heard[i] = Volatile.Read(ref states[i]);
        }

        while (posts.TryTake(out var index))
        {
            Trigger(bank.Events[index]);
        }

        // Counts floats, two to a frame. The last chunk may be shorter than a block: 600 frames
        // make 256, 256 and 88.
        for (var done = 0; done < samples.Length; done += Block * 2)
        {
            var chunk = samples.Slice(done, Math.Min(Block * 2, samples.Length - done));
            MixBlock(chunk);
        }
    }

    /// <summary>
    /// A xorshift step that changes the state in place, then scales its 32 bits to the range -1 to
    /// 1.
    /// </summary>
    private static float Uniform(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (2f / uint.MaxValue)) - 1;
    }

    /// <summary>
    /// Equal power: -1 gives (1, 0), 0 gives about 0.707 on both sides and 1 gives (0, 1). The
    /// squares add up to 1, so loudness holds as the pan moves.
    /// </summary>
    private static (float Left, float Right) Panned(float pan) =>
        (MathF.Cos((pan + 1) * MathF.PI / 4), MathF.Sin((pan + 1) * MathF.PI / 4));

    // Loud sums bend smoothly towards a ceiling below 1 rather than clip; everything quieter passes untouched.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Limit(float sample)
    {
        const float Knee = 0.8f;
        // What is left between knee and ceiling. The curve leaves the knee with slope 1, so there
        // is no corner: 0.8 stays 0.8, 1.0 becomes about 0.945, and nothing passes 0.98.
        const float Room = 0.98f - Knee;
        var size = MathF.Abs(sample);
        return size <= Knee ? sample : MathF.CopySign(Knee + (Room * MathF.Tanh((size - Knee) / Room)), sample);
    }

    /// <summary>
    /// Renders in mono at full level, since pan, pitch variation and bus gain come in at playback.
    /// The seeds are the notes' positions from 1 up, so they are the same on each render.
    /// </summary>
    private static PackedSound RenderOneShot(SoundEvent sound)
    {
        // The list is needed: the loops below walk it again and again, and a lazy query would hand
        // them new voices on each pass.
        var noteVoices = sound.Notes.Select((note, index) =>
        {
            var voice = new Voice();
            voice.Start(note.Instrument, note.Frequency, note.Length, note.Gain * sound.Gain, 1, (uint)(index + 1));
            voice.Delay = (int)(note.At * Rate);
            return voice;
        }).ToList();
        // In pieces, young garbage all, copied whole at the end. Borrowed from the shared pool, a buffer for the longest sound left
        // an array of two megabytes in the heap for each thread that had rendered one; a list grown block by block would leave a
        // trail of large arrays behind for the collector.
        var pieces = new List<float[]>();
        var length = 0;
        // Ends when the last voice falls silent or at the longest length, whichever is first. A
        // sound without notes gives an empty render.
        while (noteVoices.Any(voice => voice.IsActive) && length < LongestOneShot)
        {
            // Also true at length 0, so there is a piece before the first block asks for the last
            // one.
            if (length % Piece == 0)
            {
                pieces.Add(new float[Piece]);
            }

            var block = pieces[^1].AsSpan(length % Piece, Block);
            foreach (var voice in noteVoices)
            {
                voice.Render(block, 1, 1);
            }

            length += Block;
        }

        var whole = new float[length];
        for (var i = 0; i < pieces.Count; i++)
        {
            // The last piece may be part full: of 100 blocks the first piece gives 64 and the
            // second 36.
            pieces[i].AsSpan(0, Math.Min(Piece, length - (i * Piece))).CopyTo(whole.AsSpan(i * Piece));
        }

        return PackedSound.From(whole);
    }

    private void Warn(string message)
    {
        // Render tasks warn as well as callers, and the set is not made for several threads. Add
        // says false for a repeat, so a message is logged once per mixer.
        lock (warned)
        {
            if (warned.Add(message))
            {
                Log.Warning(message);
            }
        }
    }

    /// <summary>
    /// Heard as soon as it is rendered, a few milliseconds late, once a session; posts of it meanwhile are lost in it. Apart from
    /// <see cref="Post"/>, whose every call would otherwise make the closure.
    /// </summary>
    private void RenderThenPost(SoundEvent sound, int index) => Task.Run(() =>
    {
        // Must come before the index is added, as Trigger drops a one-shot that has no samples
        // yet.
        Render(sound);
        posts.TryAdd(index);
    });

    /// <summary>
    /// Renders a one-shot. Rendered ahead, the whole bank would hold tens of megabytes, most of it sounds that a session never
    /// plays. The render lives with the bank, so that mixers of one bank render once.
    /// </summary>
    private void Render(SoundEvent sound)
    {
        try
        {
            sound.Samples = RenderOneShot(sound);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or ArithmeticException)
        {
            // The sound's own fault: it stays silent, and the game goes on.
            sound.Samples = PackedSound.From([]);
            Warn($"The sound \"{sound.Name}\" cannot be rendered: {error.Message}");
        }
    }

    /// <summary>
    /// A parameter of 50 with a full of 100 and a gain of 0.8 gives 0.4. Negative results become 0,
    /// but there is no upper bound here.
    /// </summary>
    private float BusTarget(Bus bus) => Math.Max(0, Volatile.Read(ref parameters[bus.Parameter]) / bus.Full * bus.Gain);

    private float Charge(Follow follow) => Math.Clamp(Volatile.Read(ref parameters[follow.Parameter]) / follow.Full, 0, 1);

    private void Trigger(SoundEvent sound)
    {
        switch (sound.Music)
        {
            case MusicCommand.Play:
                // Already playing stays as it is: a second post must not start a second copy.
                isMusicOn = true;
                return;
            case MusicCommand.Stop:
                // Only the flag falls. PlanSong sees it in the next block and fades the song out.
                isMusicOn = false;
                return;
        }

        if (sound.Follow is { } follow)
        {
            Hold(sound, follow);
            return;
        }

        // Posted only once rendered; checked all the same, since nothing may throw on the device thread.
        if (sound.Samples is not { } samples)
        {
            return;
        }

        // One pass finds the first idle player and counts the copies of this sound that still
        // play.
        var free = -1;
        var playing = 0;
        for (var i = 0; i < players.Length; i++)
        {
            if (!players[i].IsActive)
            {
                free = free < 0 ? i : free;
            }
            else if (players[i].Sound == sound)
            {
                playing++;
            }
        }

        // With no idle player, or with as many copies as the sound allows, the new post is dropped
        // and the old ones play on.
        if (free < 0 || playing >= sound.Limit)
        {
            return;
        }

        var (toLeft, toRight) = Panned(sound.Pan);
        // Position starts at 0. Vary is a range in semitones either way: 12 gives a step between
        // half and double speed, and 0 keeps the exact whole step, which lets RenderPlayer skip
        // the blending.
        players[free] = new Player
        {
            IsActive = true,
            Sound = sound,
            Samples = samples,
            Step = sound.Vary > 0 ? (long)Math.Round(MathF.Pow(2, Uniform(ref dice) * sound.Vary / 12) * (double)Player.Whole) : Player.Whole,
            Left = toLeft,
            Right = toRight,
        };
    }

    /// <summary>
    /// Gives a sound that follows a parameter one of the held slots and starts its notes on pooled
    /// voices. Copies already let go do not count towards the limit.
    /// </summary>
    private void Hold(SoundEvent sound, Follow follow)
    {
        Held? free = null;
        Held? oldest = null;
        var holding = 0;
        foreach (var each in held)
        {
            if (!each.IsActive)
            {
                free ??= each;
            }
            else if (each.Sound == sound && !each.IsLetGo)
            {
                holding++;
                oldest = oldest is null || each.Age > oldest.Age ? each : oldest;
            }
        }

        if (holding >= sound.Limit)
        {
            // The oldest copy gives way, but its slot stays taken until its voices have died away,
            // so the new copy still needs a slot that was idle before.
            LetGo(oldest!);
        }

        if (free is null)
        {
            return;
        }

        free.Start(sound);
        // Charge and level start where the parameter stands now, not at what the slot's last sound
        // left. With a quiet of 0.2, a charge of 0.5 gives a level of 0.6.
        free.Charge = Charge(follow);
        free.Level = Ramp.At(follow.Quiet + ((1 - follow.Quiet) * free.Charge));
        var (toLeft, toRight) = Panned(sound.Pan);
        // Slot 0 becomes -1 and slot 3 becomes -4, which keeps clear of song indexes. RenderVoice
        // turns it back with the same sum.
        var owner = -1 - Array.IndexOf(held, free);
        for (var index = 0; index < sound.Notes.Length; index++)
        {
            var note = sound.Notes[index];
            if (FreeVoice() is { } voice)
            {
                // The length is the longest hold, not the note's own, because the end normally
                // comes from LetGo.
                voice.Start(note.Instrument, note.Frequency, follow.Hold, note.Gain * sound.Gain, 1, (uint)(index + 1));
                voice.Delay = (int)(note.At * Rate);
                voice.Owner = owner;
                (voice.PanLeft, voice.PanRight) = (toLeft, toRight);
            }
        }
    }

    /// <summary>
    /// Releases the voices without stopping them. The slot is still rendered until PlanHeld finds
    /// none of them active.
    /// </summary>
    private void LetGo(Held sound)
    {
        sound.IsLetGo = true;
        var owner = -1 - Array.IndexOf(held, sound);
        foreach (var voice in voices)
        {
            if (voice.IsActive && voice.Owner == owner)
            {
                voice.Release();
            }
        }
    }

    private Voice? FreeVoice()
    {
        foreach (var voice in voices)
        {
            if (!voice.IsActive)
            {
                return voice;
            }
        }

        return null;
    }

    private void MixBlock(Span<float> output)
    {
        var frames = output.Length / 2;
        for (var bus = 0; bus < buses.Length; bus++)
        {
            Array.Clear(left[bus], 0, frames);
            Array.Clear(right[bus], 0, frames);
        }

        // Planning has to precede the voices: it starts the notes due in this block and sets the
        // spans that RenderVoice reads.
        for (var i = 0; i < songs.Length; i++)
        {
            PlanSong(i, frames);
        }

        for (var i = 0; i < held.Length; i++)
        {
            PlanHeld(held[i], i, frames);
        }

        foreach (var voice in voices)
        {
            if (voice.IsActive)
            {
                RenderVoice(voice, frames);
            }
        }

        for (var i = 0; i < players.Length; i++)
        {
            if (players[i].IsActive)
            {
                RenderPlayer(ref players[i], frames);
            }
        }

        for (var bus = 0; bus < buses.Length; bus++)
        {
            // After all voices and players, so that the echo hears everything on its bus, and
            // before the gain, so that the bus volume covers the repeats too.
            echoes[bus]?.Apply(left[bus], right[bus], frames);
            buses[bus].Target = BusTarget(bank.Buses[bus]);
        }

        Span<(float From, float To)> gains = stackalloc (float, float)[buses.Length];
        for (var bus = 0; bus < buses.Length; bus++)
        {
            // Moves the ramp on, so it must run once per block and bus.
            gains[bus] = buses[bus].Step(frames, BusSeconds);
        }

        output.Clear();
        for (var bus = 0; bus < buses.Length; bus++)
        {
            var (busLeft, busRight) = (left[bus], right[bus]);
            // A straight line across the block. The next block starts at this one's end value, so
            // the gain has no steps.
            var (from, step) = (gains[bus].From, (gains[bus].To - gains[bus].From) / frames);
            for (var i = 0; i < frames; i++)
            {
                var gain = from + (step * i);
                output[2 * i] += busLeft[i] * gain;
                output[(2 * i) + 1] += busRight[i] * gain;
            }
        }

        for (var i = 0; i < output.Length; i++)
        {
            // Only on the finished sum, since buses that are quiet alone can be loud together.
            output[i] = Limit(output[i]);
        }
    }

    /// <summary>
    /// Moves one song on by a block: sets the targets of its ramps, begins or ends it, and starts
    /// the notes that fall within these frames.
    /// </summary>
    private void PlanSong(int index, int frames)
    {
        var player = songs[index];
        var song = player.Song;
        // A song's index is its value in the stage group, so at most one is wanted. The others
        // fade out by themselves, which crossfades them.
        var isWanted = isMusicOn && heard[bank.StageGroup] == index;
        player.Gain.Target = isWanted ? 1 : 0;
        float speed = 1, bright = 1;
        foreach (var change in song.Changes)
        {
            if (change.When.Holds(heard))
            {
                // Changes that hold together multiply: 1.5 and 1.2 make 1.8.
                speed *= change.Speed;
                bright *= change.Bright;
            }
        }

        player.Speed.Target = speed;
        player.Bright.Target = bright;
        for (var layer = 0; layer < song.Layers.Length; layer++)
        {
            // A layer without a condition is on throughout.
            player.Layers[layer].Target = song.Layers[layer].When is not { } when || when.Holds(heard) ? 1 : 0;
        }

        // After the targets are set, because Begin jumps to them. A song that is wanted again
        // during its fade is still playing and so rises from where it is.
        if (isWanted && !player.IsPlaying)
        {
            player.Begin();
        }

        if (!player.IsPlaying)
        {
            return;
        }

        // A fifth of the fade as time constant leaves about 0.7% of the way after the whole fade.
        player.GainSpan = player.Gain.Step(frames, bank.MusicFade / 5);
        for (var layer = 0; layer < song.Layers.Length; layer++)
        {
            player.LayerSpans[layer] = player.Layers[layer].Step(frames, LayerSeconds);
        }

        // The exact comparison works because Step snaps to its target. Voices are stopped here, as
        // the song will no longer be planned.
        if (player.Gain.Value == 0 && !isWanted)
        {
            player.IsPlaying = false;
            foreach (var voice in voices)
            {
                if (voice.IsActive && voice.Owner == index)
                {
                    voice.Stop();
                }
            }

            return;
        }

        // Tempo is in beats a minute. The step moves the speed on, and this line uses the value
        // from before it; the next line reads the value after.
        var beatsPerFrame = song.Tempo / 60 / Rate * player.Speed.Step(frames, SpeedSeconds).From;
        var secondsPerBeat = 60 / (song.Tempo * player.Speed.Value);
        var brightness = player.Bright.Step(frames, LayerSeconds).From;
        var beat = player.Beat;
        var end = beat + (frames * beatsPerFrame);
        var notes = song.Notes;
        // Goes round again only when the block runs over the end of the song and its first notes
        // are due too.
        while (true)
        {
            while (player.Next < notes.Length)
            {
                // The nudge settles a note that falls on a whole frame to that frame on every pass, whatever the rounding.
                var delay = Math.Floor(((notes[player.Next].Beat - beat) / beatsPerFrame) + 1e-6);
                // Due in a later block. Stopping here relies on the notes being in order of their
                // beats.
                if (delay >= frames)
                {
                    break;
                }

                var note = notes[player.Next++];
                var layer = song.Layers[note.Layer];
                // Silent and not about to rise. The note is used up all the same, so a layer that
                // comes in later joins at the right place.
                if (player.Layers[note.Layer].Value == 0 && player.Layers[note.Layer].Target == 0)
                {
                    continue;
                }

                if (FreeVoice() is { } voice)
                {
                    voice.Start(layer.Instrument, note.Frequency, note.Length * secondsPerBeat, layer.Gain, brightness, note.Seed);
                    // A note that lies slightly before the block starts at its first frame.
                    voice.Delay = (int)Math.Max(0, delay);
                    voice.Owner = index;
                    voice.Layer = note.Layer;
                    (voice.PanLeft, voice.PanRight) = Panned(layer.Pan);
                }
            }

            if (player.Next < notes.Length || end < song.Beats)
            {
                break;
            }

            // Shifts the window and keeps the overshoot: in a song of 64 beats, 63.99 to 64.01
            // becomes -0.01 to 0.01, and a note on beat 0 starts halfway through the block.
            beat -= song.Beats;
            end -= song.Beats;
            player.Next = 0;
        }

        player.Beat = end;
    }

    private void PlanHeld(Held sound, int index, int frames)
    {
        if (!sound.IsActive)
        {
            return;
        }

        var follow = sound.Sound!.Follow!;
        var wanted = Charge(follow);
        sound.Age += frames;
        // Let go when the parameter is back at 0, but only if it has risen before: it may still be
        // 0 when the event is posted. Age counts frames and caps the hold in any case.
        if (!sound.IsLetGo && ((sound.HasRisen && wanted <= 0) || sound.Age > follow.Hold * Rate))
        {
            LetGo(sound);
        }

        sound.HasRisen |= wanted > 0.01f;
        // The same approach as in Ramp, with the length of the block taken into account, so short
        // chunks do not change its pace.
        sound.Charge += (wanted - sound.Charge) * (1 - MathF.Exp(-frames / (ChargeSeconds * Rate)));
        sound.Level.Target = follow.Quiet + ((1 - follow.Quiet) * sound.Charge);
        sound.Span = sound.Level.Step(frames, ChargeSeconds);
        // Rise is in semitones: 12 at full charge doubles the pitch, and at half charge gives
        // about 1.41.
        var pitch = MathF.Pow(2, follow.Rise * sound.Charge / 12);
        var owner = -1 - index;
        var sounding = 0;
        foreach (var voice in voices)
        {
            if (voice.IsActive && voice.Owner == owner)
            {
                voice.Pitch = pitch;
                sounding++;
            }
        }

        // Frees the slot once its last voice has ended, or at once if no voice was to be had.
        sound.IsActive = sounding > 0;
    }

    /// <summary>
    /// Finds the gain span and bus through the voice's owner, renders it once in mono and adds that
    /// to both sides by its pan.
    /// </summary>
    private void RenderVoice(Voice voice, int frames)
    {
        float from, to;
        int bus;
        if (voice.Owner >= 0)
        {
            var song = songs[voice.Owner];
            var layer = song.LayerSpans[voice.Layer];
            (from, to) = (song.GainSpan.From * layer.From, song.GainSpan.To * layer.To);
            bus = bank.MusicBus;
        }
        else
        {
            var sound = held[-1 - voice.Owner];
            (from, to) = sound.Span;
            bus = sound.Sound!.Bus;
        }

        var block = mono.AsSpan(0, frames);
        // The scratch buffer is shared by all voices and still holds the one before.
        block.Clear();
        voice.Render(block, from, to);
        AddScaled(block, voice.PanLeft, left[bus]);
        AddScaled(block, voice.PanRight, right[bus]);
    }

    private static void AddScaled(ReadOnlySpan<float> from, float gain, Span<float> into)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            // Whole vectors first, the rest one by one below: 100 frames at 8 lanes take 12 rounds
            // and leave 4.
            for (; i + Vector<float>.Count <= from.Length; i += Vector<float>.Count)
            {
                (new Vector<float>(into[i..]) + (new Vector<float>(from[i..]) * gain)).CopyTo(into[i..]);
            }
        }

        for (; i < from.Length; i++)
        {
            into[i] += from[i] * gain;
        }
    }

    private void RenderPlayer(ref Player player, int frames)
    {
        var samples = player.Samples.Samples;
        var toLeft = left[player.Sound.Bus].AsSpan(0, frames);
        var toRight = right[player.Sound.Bus].AsSpan(0, frames);
        // Undoing the packing and panning become a single multiplication per sample and side.
        var (gainLeft, gainRight) = (player.Samples.Scale * player.Left, player.Samples.Scale * player.Right);
        var (position, step) = (player.Position, player.Step);

        // It plays while there is a sample after the one it stands on, so the frames left are known before the loop.
        var end = (long)(samples.Length - 1) << 32;
        // Division rounded up. Ten samples at double step end at 9, so the count is 5, at 0, 2, 4,
        // 6 and 8. An empty sound has its end below 0 and gives 0.
        var count = position >= end ? 0 : (int)Math.Min(frames, (end - position + step - 1) / step);
        if (step == Player.Whole)
        {
            // At its own pitch every frame lands on a sample, and nothing need be blended.
            var from = samples.AsSpan((int)(position >> 32), count);
            for (var i = 0; i < from.Length; i++)
            {
                toLeft[i] += from[i] * gainLeft;
                toRight[i] += from[i] * gainRight;
            }

            position += (long)count << 32;
        }
        else
        {
            // Does a multiple of four frames or none. The loop below takes over from there, so the
            // position must first be moved by as many steps.
            var i = Blend.Gathered(samples, position, step, count, toLeft, toRight, gainLeft, gainRight);
            position += step * i;
            for (; i < count; i++)
            {
                var at = (int)(position >> 32);
                var (here, next) = (samples[at], samples[at + 1]);
                // The cast keeps the lower 32 bits, the way to the next sample: half of their
                // range blends the two evenly.
                var sample = here + ((next - here) * ((uint)position * Player.PerFraction));
                toLeft[i] += sample * gainLeft;
                toRight[i] += sample * gainRight;
                position += step;
            }
        }

        player.Position = position;
        // Fewer frames than asked for means the sound has ended. If it ends exactly with the
        // block, the next one counts 0 and frees the player.
        player.IsActive = count == frames;
    }

    /// <summary>A gain that eases towards its target, so that a change never clicks.</summary>
    private struct Ramp
    {
        public float Value;
        public float Target;

        public static Ramp At(float value) => new() { Value = value, Target = value };

        /// <summary>
        /// Moves the value on by a block and returns both ends, for the caller to draw a line
        /// between.
        /// </summary>
        public (float From, float To) Step(int frames, float seconds)
        {
            var from = Value;
            Value += (Target - Value) * (1 - MathF.Exp(-frames / (seconds * Rate)));
            // The approach alone would only creep closer. Snapping lets PlanSong test for a gain
            // of exactly 0.
            if (MathF.Abs(Target - Value) < 1e-4f)
            {
                Value = Target;
            }

            return (from, Value);
        }
    }

    private sealed class Echo(EchoFile file)
    {
        /// <summary>
        /// At least one frame long, so that index 0 exists even for a time of 0.
        /// </summary>
        private readonly float[] leftLine = new float[Math.Max(1, (int)(file.Seconds * Rate))];
        private readonly float[] rightLine = new float[Math.Max(1, (int)(file.Seconds * Rate))];
        /// <summary>
        /// The coefficient of a one-pole low-pass filter: the lower the cutoff, the smaller it is
        /// and the darker the repeats.
        /// </summary>
        private readonly float darken = 1 - MathF.Exp(-2 * MathF.PI * file.Cutoff / Rate);
        private int at;
        private float dark;

        /// <summary>Adds the repeats into the bus, and feeds it in: the middle goes out on the left and comes back on the right.</summary>
        public void Apply(float[] left, float[] right, int frames)
        {
            var (feedback, mix, dark, at) = (file.Feedback, file.Mix, this.dark, this.at);
            for (var i = 0; i < frames; i++)
            {
                // Read before being overwritten below: this is what went in a full line ago.
                var (fromLeft, fromRight) = (leftLine[at], rightLine[at]);
                // The middle and the fed-back right side pass the filter into the left line. A
                // click returns on the left after one line, on the right after two at feedback
                // strength, and on the left after three at its square, darker again.
                dark += darken * ((0.5f * (left[i] + right[i])) + (feedback * fromRight) - dark);
                leftLine[at] = dark;
                rightLine[at] = feedback * fromLeft;
                // Added only after the input was taken, so mix sets how loud the repeats are and
                // not how long they last.
                left[i] += mix * fromLeft;
                right[i] += mix * fromRight;
                at = at + 1 == leftLine.Length ? 0 : at + 1;
            }

            (this.dark, this.at) = (dark, at);
        }
    }

    private struct Player
    {
        public bool IsActive;
        public SoundEvent Sound;
        public PackedSound Samples;
        /// <summary>One sample in fixed point: the sample in the upper half, the way to the next one in the lower.</summary>
        public const long Whole = 1L << 32;

        public const float PerFraction = 1f / Whole;

        public long Position;

        /// <summary>How far it moves a frame: <see cref="Whole"/> at its own pitch.</summary>
        public long Step;
        public float Left;
        public float Right;
    }

    private sealed class Held
    {
        public bool IsActive;
        public bool IsLetGo;
        public bool HasRisen;
        public SoundEvent? Sound;
        public int Age;
        public float Charge;
        public Ramp Level;
        public (float From, float To) Span;

        public void Start(SoundEvent sound)
        {
            (IsActive, IsLetGo, HasRisen, Sound, Age) = (true, false, false, sound, 0);
        }
    }

    private sealed class SongPlayer(Song song)
    {
        public Song Song { get; } = song;

        public bool IsPlaying;
        public double Beat;
        public int Next;
        public Ramp Gain;
        public Ramp Speed = Ramp.At(1);
        public Ramp Bright = Ramp.At(1);
        /// <summary>
        /// At 0 until PlanSong sets the targets; Begin then jumps to them, so a song does not open
        /// with its layers fading in.
        /// </summary>
        public Ramp[] Layers = new Ramp[song.Layers.Length];
        public (float From, float To)[] LayerSpans = new (float, float)[song.Layers.Length];
        public (float From, float To) GainSpan;

        /// <summary>From the top, at full gain and with the layers, speed and brightness already where the states want them.</summary>
        public void Begin()
        {
            (IsPlaying, Beat, Next) = (true, 0, 0);
            Gain = Ramp.At(1);
            Speed = Ramp.At(Speed.Target);
            Bright = Ramp.At(Bright.Target);
            for (var i = 0; i < Layers.Length; i++)
            {
                Layers[i] = Ramp.At(Layers[i].Target);
            }
        }
    }
}
