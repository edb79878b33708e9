"""Prints the driver's answers to perf and frames, one line for each name given, and fails on a refused command.

A name is that of a perf answer, or NAME@N that of the next answer to frames N; other answers are passed over. With
--after-first-screen, a frames answer counts only the frames after the first half second, once the first screen is up."""
import json
import math
import sys

PERIOD_MS = 1000 / 60
FIRST_SCREEN_FRAMES = 30

arguments = sys.argv[1:]
after_first_screen = "--after-first-screen" in arguments
names = [name for name in arguments if name != "--after-first-screen"]


def frames_of(name):
    """The frame count that a name waits for, or None for a perf answer."""
    head, _, count = name.rpartition("@")
    return int(count) if head and count.isdigit() else None


for line in sys.stdin:
    answer = json.loads(line)
    if not answer["ok"]:
        sys.exit("the driver refused a command: " + answer["error"])
    value = answer.get("value")
    if not names:
        continue
    wanted = frames_of(names[0])
    if wanted is None and isinstance(value, dict) and "drawMs" in value:
        ratio = value["drawMs"] / value["floorMs"]
        print(f"{names.pop(0):28} step {value['stepMs']:.3f} ms  draw {value['drawMs']:.2f} ms (floor {value['floorMs']:.2f}, "
              f"x{ratio:.2f})  p99 {value['frameP99Ms']:.2f} ms  {value['bytesPerFrame']} B/frame  {value['rssMb']} MB  "
              f"{value['nodes']} nodes")
    elif wanted is not None and isinstance(value, list) and len(value) == wanted:
        frames = value[FIRST_SCREEN_FRAMES:] if after_first_screen else value
        ordered = sorted(frames)
        dropped = sum(math.floor(ms / PERIOD_MS) for ms in frames)
        print(f"{names.pop(0).rpartition('@')[0]:28} {len(frames)} frames  p99 {ordered[int(0.99 * len(ordered))]:.2f} ms  "
              f"worst {ordered[-1]:.2f} ms  {dropped} dropped")
