#!/usr/bin/env bash
# Three processes on loopback, by hand (about two minutes, not part of CI): the meeting server,
# a host that opens a room there and a guest that joins it by its code; then a guest asking for a
# room nobody opened, which must be told so plainly.
# Usage: bash tests/smoke/meet.sh
set -uo pipefail
cd "$(dirname "$0")/../.."
out="$(mktemp -d)"
trap 'kill "$server" 2>/dev/null; rm -rf "$out"' EXIT
dotnet build src/Hoops.Desktop -c Release -o "$out/bin" >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
dotnet build src/Hoops.Meet -c Release -o "$out/meet" >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
"$out/meet/Hoops.Meet" --port 47630 >"$out/meet.txt" 2>&1 & server=$!
sleep 1
"$out/bin/Hoops" --headless --host 47631 --meet 127.0.0.1:47630 --name Ann --data-dir "$out/h" >"$out/h.txt" 2>"$out/h.err" & host=$!
for _ in $(seq 50); do grep -q '^MEET code=' "$out/h.txt" && break; sleep 0.1; done
code=$(sed -n 's/^MEET code=\([A-Z]*\)$/\1/p' "$out/h.txt")
echo "room code: $code"
"$out/bin/Hoops" --headless --join "$code" --meet 127.0.0.1:47630 --name Bob --data-dir "$out/g" >"$out/g.txt" 2>"$out/g.err"; grc=$?
wait "$host"; hrc=$?
echo "host ($hrc): $(grep '^DERBY1V1' "$out/h.txt")"
echo "guest ($grc): $(grep '^DERBY1V1' "$out/g.txt")"
field() { grep '^DERBY1V1 ' "$1" | sed -E "s/.* $2=([^ ]*).*/\1/"; }
ok=1
[ "$(field "$out/h.txt" reason) $(field "$out/g.txt" reason)" = "clock clock" ] || ok=0
[ "$(field "$out/h.txt" score) $(field "$out/h.txt" opponent_score)" = "$(field "$out/g.txt" opponent_score) $(field "$out/g.txt" score)" ] || ok=0
rc=0; "$out/bin/Hoops" --headless --join ZZZZZZ --meet 127.0.0.1:47630 --data-dir "$out/z" >/dev/null 2>"$out/z.err" || rc=$?
echo "unknown room ($rc): $(tail -1 "$out/z.err")"
{ [ "$rc" = 1 ] && grep -q "No game waits in room ZZZZZZ" "$out/z.err"; } || ok=0
kill -TERM "$server"; wait "$server"
echo "server: $(tail -1 "$out/meet.txt")"
[ "$ok" = 1 ] && echo "meeting: passed" || { echo "meeting: FAILED"; cat "$out/h.err" "$out/g.err"; exit 1; }
