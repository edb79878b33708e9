"""The sounds that no instrument makes: pops, whistles and rushing air."""

import math
import random
from typing import NamedTuple

from score import pitch

RATE = 44100


class Wave(NamedTuple):
    """Mono samples that begin `start` seconds into a clip."""

    start: float
    samples: list


def pop(low, high, length=0.09, at=0.0, level=0.12):
    """A bubble: a sine that slides quickly from one note to another as it dies away."""
    return _slide(low, high, length, at, lambda t: level * min(1, t * 40) * (1 - t) ** 2.5, lambda t: min(1, t * 3))


def whistle(low, high, length, at=0.0, level=0.04):
    """A sine that swells and fades as it slides from one note to another."""
    return _slide(low, high, length, at, lambda t: level * math.sin(math.pi * t), math.sqrt)


def swoosh(from_hertz, to_hertz, length, at=0.0, level=0.2, peak=0.5):
    """Noise through a moving band-pass filter, loudest at the fraction `peak` of its length."""
    chance = random.Random(from_hertz + to_hertz)
    count = round(length * RATE)
    samples, low, band = [], 0.0, 0.0
    for index in range(count):
        t = index / count
        tuning = 2 * math.sin(math.pi * from_hertz * (to_hertz / from_hertz) ** t / RATE)
        low += tuning * band
        band += tuning * (chance.uniform(-1, 1) - low - 0.5 * band)
        envelope = t / peak if t < peak else (1 - t) / (1 - peak)
        samples.append(band * level * envelope ** 2)
    return [Wave(at, samples)]


def _slide(first, last, length, at, envelope, progress):
    count = round(length * RATE)
    start, span = pitch(first), pitch(last) - pitch(first)
    samples, phase = [], 0.0
    for index in range(count):
        t = index / count
        phase += 2 * math.pi * 440 * 2 ** ((start + span * progress(t) - 69) / 12) / RATE
        samples.append(math.sin(phase) * envelope(t))
    return [Wave(at, samples)]
