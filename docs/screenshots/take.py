#!/usr/bin/env python3
"""Takes the README's pictures through the driver: python3 docs/screenshots/take.py, after dotnet build -c Release.

A fixed seed and calendar give the same pictures each time. ImageMagick's convert turns them into the JPEG files."""

import glob
import json
import os
import subprocess
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(HERE))
SIZE = "432x768"
LEVEL = 9
STORE = "Pebblix.SaveGameManager.Ins"


class Driver:
    def __init__(self, data):
        program = glob.glob(os.path.join(ROOT, "artifacts/bin/Pebblix.Driver/release*/Pebblix.Driver"))[0]
        self.process = subprocess.Popen(
            [program, "--data", data, "--seed", "7", "--now", "2026-03-02T10:00:00Z", "--size", SIZE],
            stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)

    def do(self, command):
        self.process.stdin.write(command + "\n")
        self.process.stdin.flush()
        answer = json.loads(self.process.stdout.readline())
        if not answer["ok"]:
            raise RuntimeError(f"{command}: {answer['error']}")
        return answer["value"]

    def shot(self, name, folder):
        png = os.path.join(folder, name + ".png")
        self.do(f"shot {png}")
        subprocess.run(["convert", png, "-quality", "88", os.path.join(HERE, name + ".jpg")], check=True)

    def quit(self):
        self.do("quit")
        self.process.wait()


def longest_chain(board):
    """A chain of one colour through touching cells, found greedily from each cell; the longest one, at most seven long."""
    cells = {(cell["x"], cell["y"]): cell["id"] for cell in board["cells"]}
    best = []
    for start in cells:
        chain = [start]
        while len(chain) < 7:
            x, y = chain[-1]
            step = next((near for near in sorted(cells) if near not in chain and cells[near] == cells[start]
                         and max(abs(near[0] - x), abs(near[1] - y)) == 1), None)
            if step is None:
                break
            chain.append(step)
        if len(chain) > len(best):
            best = chain
    return best


def main():
    with tempfile.TemporaryDirectory() as folder:
        game = Driver(os.path.join(folder, "data"))
        game.do("start")
        game.do("wait 2")
        game.do("dismiss")
        game.do(f"set {STORE}._userData.currentLevel {LEVEL}")
        game.do(f"call {STORE}._userData.ForceUpdateCoin 200")
        game.do("call HomeUIManager.I.OpenHomeUI")
        game.do("wait 3")
        game.do("dismiss")
        game.do("wait 2")
        game.do("dismiss")
        game.do("wait 2")
        game.shot("home", folder)

        game.do("tap HomePlayButton")
        game.do("wait 1.5")
        game.shot("goals", folder)

        game.do("tap PlayButton")
        game.do("wait 3")
        game.do("dismiss")
        game.do("settle")
        chain = longest_chain(game.do("board"))
        game.do("hold " + " ".join(f"{x},{y}" for x, y in chain))
        game.do("wait 0.5")
        game.shot("level", folder)
        game.do("release")

        game.do("autoplay")
        game.do("until MultiplyButton")
        game.do("wait 1.5")
        game.shot("win", folder)
        game.quit()


if __name__ == "__main__":
    main()
