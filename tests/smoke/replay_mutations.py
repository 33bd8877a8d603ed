"""Replays an input log damaged in many ways through the real game and counts the runs that end
with a stack trace, a crash or a hang. Part of tests/smoke/hostile.sh (by hand, not CI).
Usage: python3 replay_mutations.py HOOPS LOG COUNT WORK_FOLDER"""
import concurrent.futures
import os
import random
import shutil
import struct
import subprocess
import sys

hoops, source, count, work = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4]
data = open(source, "rb").read()
HEADER = 21 + data[20]  # signature, version, seed, then the scene name's length and bytes
FRAME = 65              # two times, then 57 bytes of input; 13 more per pointer
STICKS = 8 + 35         # where the sticks and triggers start in a frame
frames, at = [], HEADER
while at < len(data):
    frames.append(at)
    at += FRAME + 13 * data[at + FRAME - 1]

EXTREMES = [3.4e38, -3.4e38, 1e30, 1e6, float("nan"), float("inf"), -1.0, 0.0]


def some(rnd):
    return rnd.sample(frames, rnd.choice([1, 2, 5, 50]))


def put_floats(b, offsets, value):
    for o in offsets:
        struct.pack_into("<f", b, o, value)
    return f"{value}"


def real_seconds(b, rnd):
    return put_floats(b, [f + 4 for f in some(rnd)], rnd.choice(EXTREMES))


def game_seconds(b, rnd):
    return put_floats(b, some(rnd), rnd.choice(EXTREMES))


def every_frame_time(b, rnd):
    return put_floats(b, [f + d for f in frames for d in (0, 4)], rnd.choice([3.4e38, 1e6, 1000.0, 0.0]))


def stick_or_trigger(b, rnd):
    return put_floats(b, [f + STICKS + 4 * rnd.randrange(6) for f in some(rnd)], rnd.choice(EXTREMES))


def wheel(b, rnd):
    return put_floats(b, [f + 8 + 25 for f in some(rnd)], rnd.choice(EXTREMES))


def screen_size(b, rnd):
    value = rnd.choice([0, -1, 1, 2**31 - 1])
    for f in some(rnd):
        struct.pack_into("<i", b, f + 8 + 4 * rnd.randrange(2), value)
    return f"{value}"


def pointer_count(b, rnd):
    value = rnd.choice([1, 10, 255])
    b[rnd.choice(frames) + FRAME - 1] = value
    return f"{value}"


def every_key_held(b, rnd):
    for f in some(rnd):
        b[f + 16:f + 32] = b"\xff" * 16
    return "all keys"


def cut_short(b, rnd):
    at = rnd.randrange(len(b))
    del b[at:]
    return f"at {at}"


def bit_flipped(b, rnd):
    at = rnd.randrange(len(b))
    b[at] ^= 1 << rnd.randrange(8)
    return f"at {at}"


def byte_removed(b, rnd):
    at = rnd.randrange(len(b))
    del b[at]
    return f"at {at}"


def scene_named(b, rnd):
    name = rnd.choice([b"showcase", b"_Game_Scn_GameMain", b"shotderby_game", b"nowhere", b""])
    b[20:HEADER] = bytes([len(name)]) + name
    return name.decode()


KINDS = [real_seconds, game_seconds, every_frame_time, stick_or_trigger, wheel, screen_size, pointer_count,
         every_key_held, cut_short, bit_flipped, byte_removed, scene_named]


def replay(i):
    rnd = random.Random(i)
    damage = KINDS[i % len(KINDS)]
    b = bytearray(data)
    detail = damage(b, rnd)
    folder = os.path.join(work, str(i))
    os.makedirs(folder)
    log = os.path.join(folder, "run.hooplog")
    with open(log, "wb") as f:
        f.write(bytes(b))
    try:
        p = subprocess.run([hoops, "--headless", "--frames", "4000", "--replay", log, "--data-dir", os.path.join(folder, "d")],
                           capture_output=True, text=True, errors="replace", timeout=120, stdin=subprocess.DEVNULL)
        ok = p.returncode in (0, 1, 2) and "   at " not in p.stderr
        why = f"exit {p.returncode}: " + next((l for l in p.stderr.splitlines() if "Exception" in l), p.stderr[-200:])
    except subprocess.TimeoutExpired:
        ok, why = False, "did not end within 120 s"
    shutil.rmtree(folder)
    return damage.__name__, detail, ok, why


with concurrent.futures.ThreadPoolExecutor(8) as pool:
    results = list(pool.map(replay, range(count)))
failed = [r for r in results if not r[2]]
print(f"replay mutations: tried {len(results)} / survived {len(results) - len(failed)} "
      f"({len(KINDS)} kinds: {', '.join(k.__name__.replace('_', ' ') for k in KINDS)})")
for kind, detail, _, why in failed[:10]:
    print(f"  {kind} ({detail}): {why}")
