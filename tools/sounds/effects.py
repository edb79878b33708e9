"""Every sound effect by clip name: its length in seconds and its layers. All are in C major, like the music."""

from score import (CELESTA, CLARINET, GLOCKENSPIEL, HARP, HIGH_BLOCK, KALIMBA, LOW_BLOCK, MARIMBA, MUSIC_BOX, PIZZICATO, SHAKER,
                   STRINGS, TRIANGLE, VIBRAPHONE, XYLOPHONE, beat, play)
from synth import pop, swoosh, whistle


def bells(text, step=0.06, at=0.0, velocity=84):
    return play(GLOCKENSPIEL, text, step, at, velocity, ring=0.4)


def celesta(text, step=0.06, at=0.0, velocity=100):
    return play(CELESTA, text, step, at, velocity, ring=0.4)


def marimba(text, step=0.07, at=0.0, velocity=100):
    return play(MARIMBA, text, step, at, velocity, ring=0.15)


def harp(text, step=0.04, at=0.0, velocity=90):
    return play(HARP, text, step, at, velocity, ring=0.5)


def thump(at=0.0, level=0.14):
    return pop("C4", "C2", 0.28, at, level)


def bonus_pop(low, note):
    return 0.45, pop(low, note, level=0.07) + marimba(note) + celesta(note, velocity=70)


BUTTONS = {
    "Tap": (0.22, marimba("G5") + pop("C5", "G5", 0.04, level=0.04)),
    "Button2": (0.25, marimba("E5") + pop("C4", "E5", 0.06, level=0.06)),
    "ui_decline": (0.45, marimba("E4 C4", 0.1)),
}

BOARD = {
    "Bubble_Pop": (0.22, pop("C5", "C6") + marimba("C6", velocity=72)),
    "Cartoon Pop Up (1)": (0.4, pop("C4", "G5", 0.16) + marimba("G5", at=0.05) + beat(LOW_BLOCK, "X")),
    "Swoosh Ding": (1.1, swoosh(500, 4000, 0.35) + bells("G5+C6", at=0.27)),
    # The bomb and the fan share this one, so the chime sits on a soft blast of air.
    "Chime": (1.0, thump() + swoosh(1800, 250, 0.5, peak=0.06) + celesta("C5+G5 E6 G6 C7", 0.05)),
    "Magic_Wand": (1.2, harp("C5 D5 E5 G5 A5 C6 D6 E6") + bells("G6 E6 A6 C7", at=0.26, velocity=66) + swoosh(1500, 6000, 0.5, level=0.04)),
    "Fireball": (0.8, thump(level=0.1) + swoosh(300, 3200, 0.65, level=0.35, peak=0.25) + whistle("C4", "C6", 0.5, level=0.025)),
    "Firework_Whistle": (1.4, whistle("G5", "G6", 0.6) + thump(0.58, 0.1) + bells("C7 G6 E6 A6", 0.05, at=0.6, velocity=70)),
    "Star 2": (0.9, celesta("E6 G6 C7") + bells("C6", at=0.12, velocity=70)),
    "Pop Bonus 01": bonus_pop("C4", "C5"),
    "Pop Bonus 02": bonus_pop("E4", "E5"),
    "Pop Bonus 03": bonus_pop("G4", "G5"),
    "Pop Bonus 04": bonus_pop("A4", "A5"),
    "Pop Bonus 05": bonus_pop("C5", "C6"),
    "Win": (2.8, marimba("G4 C5 E5 G5+E5 . E5 A5+F5 . B5+G5 C6+G5+E5", 0.11)
            + bells(". . . G5 . . A5 . B5 C6 - -", 0.11)
            + play(PIZZICATO, "C3 . . E3 . . F3 . G3 C3+C4", 0.11)
            + play(STRINGS, "C4+G4+E5", 0.9, at=0.95, velocity=66)
            + celesta("E6 G6 C7 G6 C7 E7", at=1.15, velocity=72) + beat(TRIANGLE, "x", at=0.99)),
    "Cartoon Failure 4": (2.0, play(CLARINET, "G4 F4 E4 D4 - -", 0.22, velocity=72)
                          + marimba("E5 D5 C5 B4", 0.22) + play(PIZZICATO, "C3 . A2 G2", 0.22)),
}

CHESTS = {
    "Chest_Appear": (0.9, swoosh(300, 1500, 0.25, level=0.12) + thump(0.2) + marimba("C4+G4 . C5", at=0.2)),
    "StartChest": (0.9, beat(LOW_BLOCK, "x.x.xxX", 0.06) + marimba("C4 . D4 . E4 G4 A4", 0.06)),
    "Open_Chest_Magic": (1.9, pop("C4", "C5", 0.12) + harp("C4 E4 G4 C5 E5 G5 C6") + bells("E6 G6 C7 . G6 C7", 0.08, at=0.25)
                         + play(STRINGS, "C5+E5+G5", 0.8, at=0.1, velocity=58)),
    "Loot_Box": (1.7, beat(LOW_BLOCK, "xX") + thump(0.16, 0.1) + marimba("F4+A4 G4+B4 G4+C5+E5", 0.12, at=0.16)
                 + celesta("C6 E6 G6 A6 C7", at=0.42)),
    "Gacha_Spin": (2.2, beat(HIGH_BLOCK, "XxxXxx", 0.05, velocity=62) + beat(SHAKER, "Xx" * 10, 0.07, at=0.25)
                   + marimba("C5 G4 E5 A4 D5 G5 C5 E5 A5 D5 G5 E5 C6 G5 A5 . D6 . . C6", 0.07, at=0.25, velocity=88)),
}

REWARDS = {
    "Coins": (1.1, bells("G6 C7 A6 E6 G6 C7 E7", 0.055) + beat(SHAKER, "XxXxx", 0.055, velocity=60)),
    "Coin_Impact": (0.5, bells("G6 C7", 0.05)),
    "Coin_Collect_1": (0.9, pop("G4", "G5", level=0.05) + bells("C6 E6 G6 E6 A6", 0.05)),
    "Coin_Collect_2": (1.0, bells("A6 G6 C7 A6 G6 C7 A6 C7", 0.06, velocity=76)),
    "Coin_Collect_3": (1.0, bells("G6 C6+C7", 0.08) + marimba("G5 C5+C6", 0.08, velocity=80)),
    "Pick Coin Piggy": (0.45, bells("E6 A6", 0.045) + pop("C4", "A4", at=0.04, level=0.07)),
    "Out Coin Piggy": (0.45, bells("A6 E6", 0.045) + pop("A4", "C4", at=0.04, level=0.07)),
    "KeyFly": (1.0, swoosh(700, 4500, 0.6, level=0.08) + play(MUSIC_BOX, "G5 A5 C6 D6 E6 G6", 0.07, ring=0.3)),
    "Heart_Appear": (0.9, pop("E4", "E5", level=0.06) + play(VIBRAPHONE, "E5 G5+C6", 0.11, ring=0.35)),
    "Heart_Impact": (0.55, pop("G4", "C4", 0.12, level=0.08) + play(VIBRAPHONE, "C5+E5", ring=0.2)),
    "Booster_Appear": (0.8, pop("C4", "C5", level=0.07) + play(KALIMBA, "C5 G5 C6", 0.07, ring=0.3) + celesta("E6", at=0.21)),
    "Booster_Impact": (0.5, pop("G4", "G3", 0.12, level=0.09) + marimba("G4+C5+G5")),
    "Star_Appear": (1.0, celesta("G5 C6 D6 G6 C7", 0.05) + swoosh(2000, 6000, 0.35, level=0.03)),
    "Star_Impact": (0.5, celesta("E6+C7") + play(XYLOPHONE, "C6", velocity=70)),
}

EVENTS = {
    "Reward_Claim": (0.8, pop("G4", "G5", level=0.06) + marimba("E5 G5") + bells("C6", at=0.14)),
    "Reward_Float": (0.8, swoosh(900, 3000, 0.3, level=0.05) + celesta("A5 C6 E6", 0.07)),
    "Weekly_StartMainPopup": (1.7, marimba("C5 . E5 G5 . A5 G5+C6", 0.09) + play(PIZZICATO, "C3 . . G3 . . C4", 0.09)
                              + bells("C6 G6", 0.09, at=0.54)),
    "Weekly_StartNotificationPopup": (1.2, play(VIBRAPHONE, "G5 E5 C6", 0.13, ring=0.4) + bells("C6", at=0.26, velocity=66)),
    "Weekly_StartOfferPopup": (1.4, harp("G4 C5 E5 G5 A5") + bells("C6+E6 . D6+G6", 0.08, at=0.2)),
    "Weekly_GamePlayIconHit": (0.4, pop("E5", "E6", 0.06, level=0.05) + play(KALIMBA, "E6", ring=0.2)),
    "Weekly_ObjectCollectedInHomeAppear": (0.7, pop("D4", "D5", level=0.07) + play(KALIMBA, "D5 G5 A5", 0.06, ring=0.25)),
    "Weekly_ObjectCollectedInHomeDisappear": (0.7, swoosh(3000, 700, 0.25, level=0.07) + play(KALIMBA, "A5 G5 C5", 0.06, ring=0.25)),
    "Weekly_HomeProgressAnimationBar": (0.9, marimba("C5 D5 E5 G5 A5 C6 D6 E6", 0.06, velocity=88)),
    "Weekly_HomeProgressAnimationHitIcon": (0.9, pop("C5", "C6", level=0.06) + bells("C6+G6") + marimba("C5+E5")),
}

EFFECTS = BUTTONS | BOARD | CHESTS | REWARDS | EVENTS
