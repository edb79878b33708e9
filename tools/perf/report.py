"""Prints the driver's answers to perf, one line for each name given, and fails on a refused command."""
import json
import sys

names = iter(sys.argv[1:])
for line in sys.stdin:
    answer = json.loads(line)
    if not answer["ok"]:
        sys.exit("the driver refused a command: " + answer["error"])
    value = answer.get("value")
    if isinstance(value, dict) and "drawMs" in value:
        ratio = value["drawMs"] / value["floorMs"]
        print(f"{next(names):28} step {value['stepMs']:.3f} ms  draw {value['drawMs']:.2f} ms (floor {value['floorMs']:.2f}, "
              f"x{ratio:.2f})  p99 {value['frameP99Ms']:.2f} ms  {value['bytesPerFrame']} B/frame  {value['rssMb']} MB")
