#!/usr/bin/env python3
"""Renders the game's clips into content/audio/Sounds and prints what sox measures in each finished file."""

import argparse
import math
import re
import subprocess
import tempfile
from array import array
from itertools import accumulate
from pathlib import Path

from effects import EFFECTS
from music import MUSIC
from score import Note, to_midi
from synth import RATE, Wave

OUTPUT = Path(__file__).resolve().parents[2] / "content" / "audio" / "Sounds"
SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
RAW = ["-t", "f32", "-r", str(RATE)]

EFFECT_LOUDNESS_DB = -18  # RMS of an effect's loudest moment; low enough for several to overlap.
MOMENT_SECONDS = 0.1
MUSIC_LOUDNESS_DB = -20  # RMS of a whole track.
PEAK_CEILING_DB = -2
FADE_SHARE = 0.35
MUSIC_TAIL_SECONDS = 4


def run(*command, data=None):
    return subprocess.run([str(word) for word in command], input=data, check=True, capture_output=True)


def perform(notes, seconds, sound_font):
    """Interleaved stereo samples of the notes, exactly `seconds` long."""
    samples = array("f")
    if notes:
        with tempfile.TemporaryDirectory() as folder:
            midi, raw = Path(folder, "clip.mid"), Path(folder, "clip.raw")
            midi.write_bytes(to_midi(notes, max(seconds, *(note.start + note.length for note in notes)) + 0.1))
            run("fluidsynth", "-niq", "-g", 0.6, "-C", 0, "-r", RATE, "-o", "synth.dynamic-sample-loading=1",
                "-o", "synth.reverb.room-size=0.45", "-T", "raw", "-O", "float", "-F", raw, sound_font, midi)
            samples.frombytes(raw.read_bytes())
    count = 2 * round(seconds * RATE)
    return list(samples[:count]) + [0.0] * (count - len(samples))


def levelled(samples, rms, target_db):
    gain = min(10 ** (target_db / 20) / rms, 10 ** (PEAK_CEILING_DB / 20) / max(map(abs, samples)))
    return array("f", (sample * gain for sample in samples))


def loudest_moment(samples):
    window = round(MOMENT_SECONDS * RATE)
    energy = [0.0, *accumulate(sample * sample for sample in samples)]
    return math.sqrt(max(later - earlier for earlier, later in zip(energy, energy[window:])) / window)


def render_effect(seconds, layers, sound_font):
    stereo = perform([layer for layer in layers if isinstance(layer, Note)], seconds, sound_font)
    samples = [(left + right) / 2 for left, right in zip(stereo[::2], stereo[1::2])]
    for wave in (layer for layer in layers if isinstance(layer, Wave)):
        for index, sample in zip(range(round(wave.start * RATE), len(samples)), wave.samples):
            samples[index] += sample
    fade = round(len(samples) * FADE_SHARE)
    for left in range(fade):
        samples[-1 - left] *= (left / fade) ** 2
    return levelled(samples, loudest_moment(samples), EFFECT_LOUDNESS_DB)


def render_music(seconds, notes, sound_font):
    played = perform(notes, seconds + MUSIC_TAIL_SECONDS, sound_font)
    count = 2 * round(seconds * RATE)
    samples = played[:count]
    # What still rings after the last bar is laid over the first, so the end runs into the start without a seam.
    for index, sample in enumerate(played[count:]):
        samples[index] += sample
    return levelled(samples, math.sqrt(sum(sample * sample for sample in samples) / count), MUSIC_LOUDNESS_DB)


def measure(path, looping):
    left = array("f", run("sox", path, *RAW, "-", "remix", 1).stdout)
    stats = run("sox", path, "-n", "stats").stderr.decode()
    peak, rms = (re.search(rf"{label} lev dB\s+(\S+)", stats)[1] for label in ("Pk", "RMS"))
    line = f"{path.stem:38} {len(left) / RATE:6.2f} s  peak {peak:>6} dB"
    if not looping:
        return f"{line}  loudest moment {20 * math.log10(loudest_moment(left)):.1f} dB"
    steps = [abs(after - before) for before, after in zip(left, left[1:])]
    return f"{line}  RMS {rms} dB  step at the seam {abs(left[0] - left[-1]):.4f} (mean {sum(steps) / len(steps):.4f})"


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("names", nargs="*", help="the clips to render; all of them when none is named")
    parser.add_argument("--sound-font", default=SOUND_FONT)
    arguments = parser.parse_args()
    clips = EFFECTS | MUSIC
    if unknown := set(arguments.names) - set(clips):
        parser.error(f"no such clip: {', '.join(sorted(unknown))}")

    OUTPUT.mkdir(parents=True, exist_ok=True)
    for name in arguments.names or clips:
        looping = name in MUSIC
        samples = (render_music if looping else render_effect)(*clips[name], arguments.sound_font)
        path = OUTPUT / f"{name}.ogg"
        run("sox", "-R", *RAW, "-c", 2 if looping else 1, "-", "-C", 4, "--comment", "", path, data=samples.tobytes())
        print(measure(path, looping))


if __name__ == "__main__":
    main()
