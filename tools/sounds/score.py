"""A small notation for notes, and the MIDI file that plays them."""

import re
import struct
from typing import NamedTuple

# General MIDI programs, counted from 0.
ELECTRIC_PIANO, CELESTA, GLOCKENSPIEL, MUSIC_BOX, VIBRAPHONE, MARIMBA, XYLOPHONE = 4, 8, 9, 10, 11, 12, 13
GUITAR, BASS, PIZZICATO, HARP, STRINGS, CLARINET, FLUTE, KALIMBA = 24, 32, 45, 46, 49, 71, 73, 108

# Percussion has a channel instead of a program, and its pitches choose the instrument.
DRUMS = -1
KICK, RIM, HIGH_BLOCK, LOW_BLOCK, TRIANGLE, SHAKER = 36, 37, 76, 77, 81, 82

_DRUM_CHANNEL = 9
_TICKS_PER_BEAT = 500  # At MIDI's default tempo this makes a tick one millisecond.
_SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
_PAN = {GUITAR: 44, ELECTRIC_PIANO: 48, PIZZICATO: 82, KALIMBA: 78, GLOCKENSPIEL: 74, DRUMS: 70}


class Note(NamedTuple):
    """One note; times are in seconds."""

    instrument: int
    pitch: int
    start: float
    length: float
    velocity: int


def pitch(name):
    """The MIDI number of a name such as C4, F#5 or Bb3."""
    letter, accidental, octave = re.fullmatch(r"([A-G])([#b]?)(\d)", name).groups()
    return 12 * (int(octave) + 1) + _SEMITONES[letter] + {"#": 1, "b": -1, "": 0}[accidental]


def play(instrument, text, step=0.08, at=0.0, velocity=96, ring=0.0):
    """
    Notes from text, one word a step: "C5" is a note, "C5+E5" a chord, "-" holds the word before it, "." is a rest
    and "|" a bar line. `ring` lets every note sound that many seconds past its steps.
    """
    words = text.replace("|", " ").split()
    notes = []
    for index, word in enumerate(words):
        if word in ("-", "."):
            continue
        steps = 1
        while words[index + steps:index + steps + 1] == ["-"]:
            steps += 1
        length = steps * step * 0.95 + ring
        notes += [Note(instrument, pitch(name), at + index * step, length, velocity) for name in word.split("+")]
    return notes


def beat(drum, pattern, step=0.08, at=0.0, velocity=80):
    """Drum strokes from a pattern, one character a step: "X" is accented, "x" soft and "." a rest."""
    return [Note(DRUMS, drum, at + index * step, step / 2, velocity if stroke == "X" else velocity * 3 // 4)
            for index, stroke in enumerate(pattern) if stroke != "."]


def to_midi(notes, seconds):
    """A standard MIDI file that plays the notes and lasts `seconds`."""
    melodic = sorted({note.instrument for note in notes} - {DRUMS})
    channels = dict(zip(melodic, (channel for channel in range(16) if channel != _DRUM_CHANNEL)))
    events = [(0, bytes([0xC0 | channel, instrument])) for instrument, channel in channels.items()]
    channels[DRUMS] = _DRUM_CHANNEL
    for instrument, channel in channels.items():
        events.append((0, bytes([0xB0 | channel, 10, _PAN.get(instrument, 64)])))
        events.append((0, bytes([0xB0 | channel, 91, 50])))  # Reverb send.
    for note in notes:
        channel = channels[note.instrument]
        events.append((round(note.start * 1000), bytes([0x90 | channel, note.pitch, note.velocity])))
        events.append((round((note.start + note.length) * 1000), bytes([0x80 | channel, note.pitch, 0])))
    events.append((round(seconds * 1000), b"\xff\x2f\x00"))

    track, now = bytearray(), 0
    for tick, message in sorted(events, key=lambda event: event[0]):
        track += _variable_length(tick - now) + message
        now = tick
    return b"MThd" + struct.pack(">IHHH", 6, 0, 1, _TICKS_PER_BEAT) + b"MTrk" + struct.pack(">I", len(track)) + track


def _variable_length(value):
    groups = [value & 0x7F]
    while value := value >> 7:
        groups.append(value & 0x7F | 0x80)
    return bytes(reversed(groups))
