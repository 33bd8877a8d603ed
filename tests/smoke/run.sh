#!/usr/bin/env bash
# Smoke test of the real executable: the command line, a headless run, and a windowed run under
# Xvfb whose screenshot must show a picture. Skips the windowed part, saying why, when there is
# neither a display nor xvfb-run.
set -euo pipefail
cd "$(dirname "$0")/../.."

out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
# Never touch the player's own data folder.
export HOOPS_DATA_DIR="$out/data"
fail() { echo "smoke: FAIL: $*" >&2; exit 1; }

dotnet build src/Hoops.Desktop -c Release -o "$out/bin" >"$out/build.log" 2>&1 || { cat "$out/build.log"; fail "build"; }
hoops() { "$out/bin/Hoops" "$@"; }

# Command line: help, unknown and malformed flags, impossible combinations.
hoops --help | grep -q -- "--screenshot FILE" || fail "--help does not list the options"
expect_usage_error() {
  local rc=0
  hoops "$@" >/dev/null 2>"$out/err" || rc=$?
  [ "$rc" -eq 2 ] || fail "'$*' exited $rc, not 2"
  grep -q "Hoops: " "$out/err" || fail "'$*' gave no message"
}
expect_usage_error --bogus
expect_usage_error --frames
expect_usage_error --frames ten
expect_usage_error --frames 0
expect_usage_error --width 12
expect_usage_error --seed -1
expect_usage_error --headless
expect_usage_error --headless --frames 5 --scene nowhere
expect_usage_error --headless --frames 5 --record ""
expect_usage_error --headless --frames 5 --replay ""
! grep -q "   at " "$out/err" || fail "an empty --replay path printed a stack trace"
expect_usage_error --record a --replay b --frames 5
expect_usage_error --headless --frames 5 --replay "$out/missing.log"
echo "not a log" >"$out/bad.log"
expect_usage_error --headless --frames 5 --replay "$out/bad.log"
expect_usage_error --export-save --import-save "$out/bad.log"
expect_usage_error --render-sounds "$out/sounds"
expect_usage_error --dump-frame "$out/frame.dump"

# Every sound written as a WAV file, so it can be heard without a device.
hoops --headless --render-sounds "$out/sounds" 2>/dev/null || fail "--render-sounds"
[ "$(ls "$out/sounds"/*.wav | wc -l)" -ge 40 ] || fail "--render-sounds wrote too few files"

# The save record on the command line: nothing stored yet, a bad file refused, a sound one taken.
rc=0; hoops --export-save >/dev/null 2>&1 || rc=$?
[ "$rc" -eq 1 ] || fail "--export-save with nothing stored exited $rc, not 1"
rc=0; hoops --import-save "$out/bad.log" >/dev/null 2>&1 || rc=$?
[ "$rc" -eq 2 ] || fail "--import-save of a bad file exited $rc, not 2"
echo '{"coin":7}' >"$out/record.json"
hoops --import-save "$out/record.json" >/dev/null || fail "--import-save of a sound record"
hoops --export-save | grep -q '"coin":7,' || fail "--export-save does not show the imported record"

# Hostile files and folders: each is refused or survived with a one-line message, never a stack trace.
no_trace() { ! grep -q "   at " "$1" || fail "$2 printed a stack trace"; }
d="$out/utf8"; mkdir -p "$d"
printf '{"entries":{"k":{"type":"string","value":"\xff"}}}' >"$d/settings.json"
hoops --headless --frames 1 --data-dir "$d" 2>"$out/err" || fail "a settings file holding invalid UTF-8 stopped the start"
grep -q "not valid UTF-8" "$out/err" || fail "a settings file holding invalid UTF-8 was not reported"
rc=0; hoops --export-save --data-dir "$d" >/dev/null 2>"$out/err" || rc=$?
[ "$rc" -eq 1 ] || fail "--export-save beside a settings file holding invalid UTF-8 exited $rc, not 1"
no_trace "$out/err" "--export-save beside invalid UTF-8"

# The sound previous generation survives a current one cut short.
d="$out/generations"
hoops --import-save "$out/record.json" --data-dir "$d" >/dev/null 2>&1 || fail "--import-save into a fresh folder"
sed -i 's/\\"coin\\":7,/\\"coin\\":4242,/' "$d/settings.json"
cp "$d/settings.json" "$d/settings.json.bak"
head -c 100 "$d/settings.json.bak" >"$d/settings.json"
hoops --headless --frames 600 --data-dir "$d" 2>/dev/null || fail "a start beside a settings file cut short"
hoops --export-save --data-dir "$d" | grep -q '"coin":4242,' || fail "the sound previous generation was lost"

# What is not a regular file is refused at once, never waited on: a device, a named pipe, a folder in the settings file's place.
mkfifo "$out/pipe"
for hostile in /dev/zero "$out/pipe"; do
  rc=0; timeout 60 "$out/bin/Hoops" --import-save "$hostile" --data-dir "$out/zero" >/dev/null 2>"$out/err" || rc=$?
  [ "$rc" -eq 2 ] && grep -q "not a regular file" "$out/err" || fail "--import-save $hostile exited $rc, not 2 with a message"
done
for kind in pipe folder; do
  d="$out/settings-$kind"; mkdir -p "$d"
  if [ "$kind" = pipe ]; then mkfifo "$d/settings.json"; else mkdir "$d/settings.json"; fi
  rc=0; timeout 60 "$out/bin/Hoops" --headless --frames 600 --data-dir "$d" >/dev/null 2>"$out/err" || rc=$?
  [ "$rc" -eq 2 ] && grep -q "settings.json cannot be used" "$out/err" || fail "a settings.json that is a $kind exited $rc, not 2 with a message"
  [ "$(ls "$d")" = "settings.json" ] || fail "a start beside a settings.json that is a $kind left $(ls "$d")"
done
printf 'x' >"$out/a-file"
rc=0; XDG_DATA_HOME="$out/xdg" HOOPS_DATA_DIR= hoops --headless --frames 1 --data-dir "$out/a-file" 2>"$out/err" || rc=$?
[ "$rc" -eq 2 ] && grep -q -- "--data-dir" "$out/err" || fail "--data-dir naming a file exited $rc, not 2 with a message"
[ ! -e "$out/xdg" ] || fail "--data-dir naming a file wrote to another folder"
d="$out/leftovers"; mkdir -p "$d/backups"
echo '{"co' >"$d/backups/version_first-20260101T000000000Z.json.tmp"
hoops --headless --frames 1 --data-dir "$d" 2>/dev/null || fail "a start beside a leftover temp file"
[ ! -e "$d/backups/version_first-20260101T000000000Z.json.tmp" ] || fail "a leftover temp file of a backup was not removed"

# Input logs: one cut short or with a damaged header ends the replay with a message; a recording onto a full disk stops and the game plays on.
hoops --headless --frames 120 --record "$out/head.log" --data-dir "$out/logs" 2>/dev/null || fail "a headless recording"
for bytes in 100 2000; do
  head -c "$bytes" "$out/head.log" >"$out/cut.log"
  rc=0; hoops --headless --frames 200 --replay "$out/cut.log" --data-dir "$out/logs" >/dev/null 2>"$out/err" || rc=$?
  [ "$rc" -eq 2 ] && grep -q "stopped early" "$out/err" || fail "the replay of a log cut to $bytes bytes exited $rc, not 2 with a message"
done
{ printf 'HOOPSLOG\x01\x00\x00\x00\x07\x00\x00\x00\x00\x00\x00\x00'; printf '\xff\xff\xff\xff\xff\xff'; } >"$out/header.log"
expect_usage_error --headless --frames 5 --replay "$out/header.log"
if [ -w /dev/full ]; then
  hoops --headless --frames 300 --record /dev/full --data-dir "$out/logs" 2>"$out/err" || fail "recording onto a full disk stopped the game"
  grep -q "recording stopped" "$out/err" || fail "recording onto a full disk was not reported"
fi

# Attract mode plays on a throw-away account: past the rounds a fresh account can pay for, and nothing written.
hoops --demo --headless --matches 4 --data-dir "$out/demo-data" >"$out/demo.out" 2>"$out/demo.err" || fail "attract mode stalled: $(grep AttractMode "$out/demo.err" | tail -1)"
# Every other round is a shooting contest: the fourth match's result is in round 6.
grep -q "round 6: result" "$out/demo.err" || fail "attract mode: no fourth match in round 6"
[ "$(grep -c '^DEMO match=' "$out/demo.out")" = 4 ] || fail "attract mode: not one DEMO line per match"
[ ! -e "$out/demo-data" ] || fail "attract mode touched a data folder"

# A second game on the same data folder is refused while the first runs.
"$out/bin/Hoops" --headless --frames 10000000 >/dev/null 2>&1 &
first=$!
sleep 1
rc=0; hoops --headless --frames 5 >/dev/null 2>"$out/err" || rc=$?
kill "$first" 2>/dev/null || true; wait "$first" 2>/dev/null || true
[ "$rc" -eq 1 ] && grep -q "already running" "$out/err" || fail "a second game on one data folder was not refused (rc $rc)"

# Headless: frames run, the bench line is printed, stdout carries nothing else.
hoops --headless --frames 90 --bench >"$out/bench.txt"
grep -Eq '^BENCH frames=90 p50_ms=[0-9.]+ p99_ms=[0-9.]+ max_ms=[0-9.]+ alloc_median_bytes=[0-9]+ alloc_mean_bytes=[0-9.]+$' "$out/bench.txt" \
  || fail "headless bench line: $(cat "$out/bench.txt")"
[ "$(wc -l <"$out/bench.txt")" -eq 1 ] || fail "stdout holds more than the BENCH line"

# Simulated AI-vs-AI matches: bad flags refused, one result line and a box score per match, the
# same seed printing the same match whether it runs alone, in a series or in another process.
expect_usage_error --simulate
expect_usage_error --headless --simulate --matches 0
expect_usage_error --headless --simulate --quarters 9
hoops --headless --simulate --seed 4 --matches 2 --quarters 1 >"$out/sim.txt" || fail "simulated matches"
[ "$(grep -Ec '^RESULT seed=[45] south=[0-9]+ north=[0-9]+ game_s=[0-9.]+ wall_ms=[0-9]+$' "$out/sim.txt")" -eq 2 ] \
  || fail "simulation result lines: $(cat "$out/sim.txt")"
hoops --headless --simulate --seed 5 --quarters 1 >"$out/sim5.txt" || fail "simulated match of seed 5"
hoops --headless --simulate --seed 4 --matches 2 --quarters 1 --jobs 2 >"$out/sim_jobs.txt" || fail "simulated matches on two threads"
hoops --headless --simulate --seed 4 --matches 2 --quarters 1 --jobs 256 >"$out/sim_many.txt" || fail "simulated matches asking for more threads than processors"

# Shooting contests played by the bot: one line per game, the same for the same seed.
expect_usage_error --derby
expect_usage_error --headless --derby --games 0
hoops --headless --derby --seed 3 --games 2 >"$out/derby.txt" || fail "bot-played contests"
[ "$(grep -c '^DERBY seed=' "$out/derby.txt")" -eq 2 ] || fail "--derby did not print one DERBY line per game"
hoops --headless --derby --seed 4 | sed 's/ wall_ms=.*//' >"$out/derby4a.txt"
hoops --headless --derby --seed 4 | sed 's/ wall_ms=.*//' >"$out/derby4b.txt"
cmp -s "$out/derby4a.txt" "$out/derby4b.txt" || fail "the same seed gave another contest"
strip() { sed -E 's/ wall_ms=[0-9]+//' "$1"; }
[ "$(strip "$out/sim.txt" | sed -n '4,6p')" = "$(strip "$out/sim5.txt")" ] || fail "seed 5 played differently alone and in a series"
[ "$(strip "$out/sim.txt")" = "$(strip "$out/sim_jobs.txt")" ] || fail "the split simulation printed differently"
[ "$(strip "$out/sim.txt")" = "$(strip "$out/sim_many.txt")" ] || fail "the simulation capped at the processors printed differently"

# A 1-vs-1 contest between two real games on loopback: both lines agree, names swapped and
# results mirrored; a game killed mid-contest ends the other's as the opponent gone; nobody to
# play within --wait exits 1.
expect_usage_error --host 47610 --simulate --headless
expect_usage_error --headless --host 47610 --join 127.0.0.1
expect_usage_error --headless --join nowhere
expect_usage_error --headless --host 99999
rc=0; timeout 30 "$out/bin/Hoops" --headless --join 127.0.0.1:47619 --wait 2 >/dev/null 2>"$out/err" || rc=$?
[ "$rc" -eq 1 ] && grep -q "no opponent within 2 s" "$out/err" || fail "an unanswered --join exited $rc, not 1 with a message"
timeout 150 "$out/bin/Hoops" --headless --host 47613 --name Ann >"$out/duel_host.txt" 2>"$out/duel_host.err" &
duel_host=$!
sleep 1
timeout 150 "$out/bin/Hoops" --headless --join 127.0.0.1:47613 --name Bob >"$out/duel_guest.txt" 2>"$out/duel_guest.err" || fail "the 1-vs-1 guest: $(tail -2 "$out/duel_guest.err")"
wait "$duel_host" || fail "the 1-vs-1 host: $(tail -2 "$out/duel_host.err")"
line() { grep '^DERBY1V1 ' "$1" | sed -E 's/.* result=([a-z]+) reason=([a-z_]+) score=([0-9]+) opponent_score=([0-9]+)$/\1 \2 \3 \4/'; }
grep -q '^DERBY1V1 role=host me=Ann opponent=Bob ' "$out/duel_host.txt" || fail "host line: $(cat "$out/duel_host.txt")"
grep -q '^DERBY1V1 role=guest me=Bob opponent=Ann ' "$out/duel_guest.txt" || fail "guest line: $(cat "$out/duel_guest.txt")"
read -r hres hwhy hme hyou <<<"$(line "$out/duel_host.txt")"
read -r gres gwhy gme gyou <<<"$(line "$out/duel_guest.txt")"
[ "$hwhy $gwhy" = "clock clock" ] && [ "$hme $hyou" = "$gyou $gme" ] || fail "the two games disagree: $(cat "$out/duel_host.txt" "$out/duel_guest.txt")"
case "$hres/$gres" in win/loss|loss/win|draw/draw) ;; *) fail "results not mirrored: $hres and $gres" ;; esac
"$out/bin/Hoops" --headless --host 47614 --name Ann >/dev/null 2>&1 &
duel_host=$!
sleep 1
timeout 60 "$out/bin/Hoops" --headless --join 127.0.0.1:47614 --name Bob >"$out/duel_kill.txt" 2>/dev/null &
duel_guest=$!
sleep 12
kill -9 "$duel_host"; wait "$duel_host" 2>/dev/null || true
wait "$duel_guest" || fail "the guest of a killed host did not exit 0"
grep -q '^DERBY1V1 role=guest me=Bob opponent=Ann result=win reason=enemy_gone ' "$out/duel_kill.txt" || fail "killed host: $(cat "$out/duel_kill.txt")"

if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && ! command -v xvfb-run >/dev/null; then
  echo "smoke: windowed run skipped: no DISPLAY and no xvfb-run (install the xvfb package)"
  echo "smoke: OK (headless only)"
  exit 0
fi
run_window() {
  if [ -n "${DISPLAY:-}" ] || [ -n "${WAYLAND_DISPLAY:-}" ]; then hoops "$@"
  else xvfb-run -a -s "-screen 0 1280x720x24" "$out/bin/Hoops" "$@"; fi
}

# A recorded windowed run, then its replay headless: both must finish cleanly.
run_window --frames 60 --screenshot "$out/shot.png" --record "$out/run.log" 2>"$out/window.err" || { cat "$out/window.err"; fail "windowed run"; }
hoops --headless --frames 100 --replay "$out/run.log" || fail "replay of the recorded run"

# The windowed run left its compiled-code profile; a damaged one only costs compiling on demand.
[ -s "$HOOPS_DATA_DIR/jit-start.profile" ] || fail "the windowed run kept no compiled-code profile"
head -c 4096 /dev/urandom >"$HOOPS_DATA_DIR/jit-start.profile"
run_window --frames 30 2>"$out/profile.err" || { cat "$out/profile.err"; fail "a windowed run beside a damaged compiled-code profile"; }
no_trace "$out/profile.err" "a damaged compiled-code profile"
rm "$HOOPS_DATA_DIR/jit-start.profile"; mkfifo "$HOOPS_DATA_DIR/jit-start.profile"
timeout 60 bash -c "$(declare -f run_window hoops); out='$out'; run_window --frames 30" 2>"$out/profile.err" || { cat "$out/profile.err"; fail "a windowed run beside a compiled-code profile that is a named pipe"; }
rm "$HOOPS_DATA_DIR/jit-start.profile"

# Stored options: --width/--height open this run's window at their size and store nothing; an
# unusable stored value is reported and the game starts on its default.
mkdir -p "$out/options"
cat >"$out/options/settings.json" <<'JSON'
{"entries":{"options.window.width":{"type":"int","value":1600},"options.window.height":{"type":"int","value":900},"options.music_volume":{"type":"int","value":500}}}
JSON
run_window --frames 5 --width 1000 --height 600 --data-dir "$out/options" 2>"$out/options.err" || { cat "$out/options.err"; fail "windowed run with stored options"; }
grep -q '\[PlayerOptions\] the stored "options.music_volume" is 500, not 0 to 100; using 100' "$out/options.err" || fail "an unusable stored volume was not reported"
python3 - "$out/options/settings.json" <<'PY' || fail "--width/--height changed the stored window size"
import json, sys
entries = json.load(open(sys.argv[1]))["entries"]
assert entries["options.window.width"]["value"] == 1600 and entries["options.window.height"]["value"] == 900, entries
PY

python3 - "$out/shot.png" <<'PY' || fail "screenshot check"
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG"
pos, idat, width, height, ctype = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
        assert depth == 8, f"bit depth {depth}"
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length
channels = {2: 3, 6: 4}[ctype]
raw = zlib.decompress(idat)
stride = width * channels
rows, prev = [], bytearray(stride)
for y in range(height):
    f = raw[y * (stride + 1)]
    line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for i in range(stride):
        a = line[i - channels] if i >= channels else 0
        b = prev[i]
        c = prev[i - channels] if i >= channels else 0
        if f == 1: line[i] = (line[i] + a) & 255
        elif f == 2: line[i] = (line[i] + b) & 255
        elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(line); prev = line
colours = set()
for y in range(0, height, 8):
    for x in range(0, width, 8):
        colours.add(bytes(rows[y][x * channels:x * channels + 3]))
assert (width, height) == (1280, 720), f"size {width}x{height}"
assert len(colours) > 50, f"only {len(colours)} colours: the frame is blank"
print(f"smoke: screenshot {width}x{height}, {len(colours)} distinct sampled colours")
PY
echo "smoke: OK"
