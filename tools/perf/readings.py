"""Reads the lines that the window writes on standard error under PEBBLIX_READINGS=1 (src/desktop/Readings.cs).

A release of the pointer is told once its frame is drawn, and the passage that it begins when that ends:

>>> release("readings: release 3")
3
>>> release("readings: passage 3, 300 frames, work p99 9.12 ms, worst 14.20 ms")
>>> passage("readings: passage 12, 300 frames, work p99 9.12 ms, worst 14.20 ms, drawing p99 7.50 ms, worst 12.00 ms, "
...         "longest frame 21.30 ms")
{'number': 12, 'frames': 300, 'work_p99': 9.12, 'work_worst': 14.2, 'drawing_p99': 7.5, 'drawing_worst': 12.0, 'longest_frame': 21.3}

A passage cut short by the next release tells what it had, and a passage of no frame only that:

>>> passage("readings: passage 4, 0 frames")
{'number': 4, 'frames': 0}
>>> passage("readings: release 4")

Every few seconds it tells the frames drawn since its last such reading, which at rest are all of them:

>>> drawings("readings: drawings 300, median 1.10 ms, slowest tenth from 1.40 ms, worst 3.20 ms, longest frame 17.90 ms, "
...          "frames' work slowest hundredth from 2.50 ms, worst 4.10 ms")
{'frames': 300, 'drawing_median': 1.1, 'drawing_tenth': 1.4, 'drawing_worst': 3.2, 'longest_frame': 17.9, 'work_p99': 2.5, 'work_worst': 4.1}
>>> drawings("readings: rss 180.2 MB, managed heap 20.1 MB, committed 30.0 MB, fragmented 1.0 MB")

Run these with python3 -m doctest tools/perf/readings.py.
"""
import re

_RELEASE = re.compile(r"readings: release (\d+)$")
_PASSAGE = re.compile(r"readings: passage (\d+), (\d+) frames(.*)$")
_FIGURES = re.compile(r", work p99 ([\d.]+) ms, worst ([\d.]+) ms, drawing p99 ([\d.]+) ms, worst ([\d.]+) ms, "
                      r"longest frame ([\d.]+) ms$")
FIGURES = ("work_p99", "work_worst", "drawing_p99", "drawing_worst", "longest_frame")
_DRAWINGS = re.compile(r"readings: drawings (\d+), median ([\d.]+) ms, slowest tenth from ([\d.]+) ms, worst ([\d.]+) ms, "
                       r"longest frame ([\d.]+) ms, frames' work slowest hundredth from ([\d.]+) ms, worst ([\d.]+) ms$")
DRAWINGS = ("drawing_median", "drawing_tenth", "drawing_worst", "longest_frame", "work_p99", "work_worst")


def release(line):
    """The number of the release that a line tells, or None."""
    found = _RELEASE.match(line.strip())
    return int(found[1]) if found else None


def passage(line):
    """The figures of the passage that a line tells, or None."""
    found = _PASSAGE.match(line.strip())
    if not found:
        return None
    figures = {"number": int(found[1]), "frames": int(found[2])}
    if measured := _FIGURES.match(found[3]):
        figures.update(zip(FIGURES, map(float, measured.groups())))
    return figures


def drawings(line):
    """The figures of the frames that a line tells since the reading before it, or None."""
    found = _DRAWINGS.match(line.strip())
    if not found:
        return None
    return {"frames": int(found[1]), **dict(zip(DRAWINGS, map(float, found.groups()[1:])))}
