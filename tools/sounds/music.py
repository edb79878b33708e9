"""The two music tracks by clip name: the length of the loop in seconds and its notes. A step is an eighth note."""

from score import (BASS, CELESTA, ELECTRIC_PIANO, FLUTE, GLOCKENSPIEL, GUITAR, KALIMBA, KICK, MARIMBA, PIZZICATO, RIM, SHAKER, STRINGS,
                   VIBRAPHONE, beat, play)

STEPS_PER_BAR = 8
BARS_PER_SECTION = 8

# Root, fifth, and three tones for the accompaniment.
CHORDS = {
    "C": ("C2", "G2", "G3 C4 E4"),
    "Dm": ("D2", "A2", "A3 D4 F4"),
    "Em": ("E2", "B2", "G3 B3 E4"),
    "F": ("F2", "C3", "A3 C4 F4"),
    "G": ("G2", "D2", "G3 B3 D4"),
    "Am": ("A2", "E2", "A3 C4 E4"),
}


def _bars(chords):
    """For each bar: its first step, and the words that an accompaniment pattern can name."""
    for bar, chord in enumerate(chords.split()):
        root, fifth, tones = CHORDS[chord]
        low, middle, high = tones.split()
        yield bar * STEPS_PER_BAR, dict(root=root, fifth=fifth, low=low, middle=middle, high=high, chord=f"{low}+{middle}+{high}")


def _accompany(instrument, pattern, chords, step, at, velocity, ring=0.0):
    return [note for first, words in _bars(chords)
            for note in play(instrument, pattern.format(**words), step, at + first * step, velocity, ring)]


def _home():
    """A skipping tune for the map, in the form A A' B A'."""
    step = 30 / 105
    section = step * STEPS_PER_BAR * BARS_PER_SECTION
    opening = "E5 . G5 E5 C5 . D5 E5 | D5 . B4 D5 G5 - . . | C5 . E5 C5 A4 . C5 E5 | F5 . E5 C5 A4 - . . |"
    question = opening + "G4 C5 E5 G5 . E5 G5 . | A5 . G5 F5 . C5 F5 . | F5 E5 D5 . A4 . D5 E5 | D5 - - . G4 A4 B4 D5"
    answer = opening + "G4 C5 E5 G5 . A5 G5 E5 | F5 . A5 F5 D5 . E5 F5 | G5 . D5 . B4 . D5 . | C5 - - . . . G4 C5"
    bridge = ("A5 - - G5 F5 - C5 - | D5 - G5 - B5 - A5 - | G5 - - E5 B4 - E5 G5 | A5 - - - E5 - . . |"
              "F5 - - E5 D5 - F5 A5 | G5 - E5 - C5 - E5 - | F5 - A5 - C6 - A5 - | G5 - - - - - . .")
    sparkle = ". . . . . . . . | . . . . . . B5 G5 | . . . . . . . . | . . . . . . A5 C6"
    form = [
        (MARIMBA, question, "C G Am F C F Dm G", []),
        (MARIMBA, answer, "C G Am F C Dm G C", [(GLOCKENSPIEL, sparkle, 54)]),
        (FLUTE, bridge, "F G Em Am Dm C F G", []),
        (MARIMBA, answer, "C G Am F C Dm G C", [(CELESTA, answer, 62), (GLOCKENSPIEL, sparkle, 54)]),
    ]
    notes = []
    for index, (lead, tune, chords, extras) in enumerate(form):
        at = index * section
        if lead == FLUTE:
            notes += play(lead, tune, step, at, 68)
            notes += _accompany(MARIMBA, "{low} {middle} {high} {middle} {low} {middle} {high} {middle}", chords, step, at, 62)
            notes += _accompany(STRINGS, "{chord} - - - - - - -", chords, step, at, 42)
        else:
            notes += play(lead, tune, step, at, 98)
            notes += _accompany(GUITAR, ". . {chord} . . {chord} {chord} .", chords, step, at, 56)
        for instrument, text, velocity in extras:
            notes += play(instrument, text, step, at, velocity, ring=0.2)
        if index % 2:
            notes += _accompany(PIZZICATO, "{low} . . {high} . . {middle} .", chords, step, at, 54)
        notes += _accompany(BASS, "{root} - . {root} {fifth} - . .", chords, step, at, 80)
        notes += beat(SHAKER, "xX" * 4 * BARS_PER_SECTION, step, at, 46)
        notes += beat(KICK, "X...x..." * BARS_PER_SECTION, step, at, 50)
        notes += beat(RIM, "..X...X." * BARS_PER_SECTION, step, at, 44)
    return section * len(form), notes


def _level():
    """Slower and sparser, so that it leaves room for thought and for the board's own notes."""
    step = 30 / 90
    section = step * STEPS_PER_BAR * BARS_PER_SECTION
    opening = "G4 - . C5 E5 - - . | . . E5 D5 C5 - A4 - | A4 - . C5 G5 - - . | . . E5 - D5 - - . |"
    question = opening + "G4 - . C5 E5 - G5 - | B4 - - . . G4 B4 E5 | C5 - A4 - . A4 C5 E5 | D5 - - - . . . ."
    answer = opening + "E5 - . G5 A5 - E5 - | F5 - - E5 C5 - A4 - | B4 - D5 - . G4 A4 B4 | C5 - - - . . . ."
    bridge = ("F5 - - - . . E5 D5 | E5 - - - G5 - - - | A5 - - - . . G5 F5 | E5 - - - C5 - - - |"
              "D5 - - - . . F5 A5 | G5 - - - E5 - - - | C5 - - - A4 - C5 - | D5 - - - - - . .")
    form = [
        (VIBRAPHONE, question, "C Am F G C Em F G"),
        (VIBRAPHONE, answer, "C Am F G Am F G C"),
        (CELESTA, bridge, "Dm Em F C Dm Am F G"),
        (MARIMBA, answer, "C Am F G Am F G C"),
    ]
    notes = []
    for index, (lead, tune, chords) in enumerate(form):
        at = index * section
        notes += play(lead, tune, step, at, 84, ring=0.1)
        notes += _accompany(ELECTRIC_PIANO, "{chord} - - - - - - -", chords, step, at, 46)
        notes += _accompany(KALIMBA, "{low} . {high} {middle} . {high} . {middle}", chords, step, at, 56, ring=0.1)
        notes += _accompany(BASS, "{root} - - - - . {fifth} -", chords, step, at, 70)
        notes += beat(SHAKER, "..X...Xx" * BARS_PER_SECTION, step, at, 40)
        if index >= 2:
            notes += _accompany(STRINGS, "{low}+{high} - - - - - - -", chords, step, at, 38)
    return section * len(form), notes


MUSIC = {
    "Morning In A Kindergarten": _home(),
    "Pebble Path": _level(),
}
