#!/usr/bin/env bash
# Coverage-guided fuzzing of every reader with afl++ and SharpFuzz.
#   fuzz/run.sh [SECONDS] [TARGET...]     each target runs SECONDS (default 600); all targets when none is named
# FUZZ_JOBS (default 4) targets run at once. Needs afl++ (apt-get install afl++) and the .NET SDK; the SharpFuzz
# tool comes from this folder's tool manifest. Builds fuzz/Zorpa.Fuzz into fuzz/out/bin, instruments the game's
# assemblies (and System.Formats.Nrbf, which the tower reader decodes with), makes seed corpora from the shipped
# files in fuzz/out/corpus and writes afl's findings to fuzz/out/findings/TARGET. Ends with one line per target.
# A finding is replayed outside afl with: dotnet fuzz/out/plain/Zorpa.Fuzz.dll replay TARGET FILE...
set -euo pipefail
cd "$(dirname "$0")"

seconds="${1:-600}"
shift || true
jobs="${FUZZ_JOBS:-4}"

if ! command -v afl-fuzz >/dev/null; then
  echo "fuzz: afl-fuzz not found; install it with: apt-get install afl++" >&2
  exit 1
fi

out="$PWD/out"
plain="$out/plain"
bin="$out/bin"
rm -rf "$plain" "$bin"
dotnet tool restore >/dev/null
# The plain build makes the seeds and replays findings (instrumented code runs only under afl-fuzz).
dotnet build -c Release Zorpa.Fuzz -o "$plain" -nologo -v quiet
cp -r "$plain" "$bin"
for dll in "$bin"/Zorpa.*.dll "$bin"/System.Formats.Nrbf.dll; do
  case "$(basename "$dll")" in Zorpa.Fuzz.dll) continue ;; esac
  dotnet sharpfuzz "$dll" >/dev/null
done

export ZORPA_ASSETS="$PWD/../assets"
if (($# == 0)); then
  mapfile -t targets < <(dotnet "$plain/Zorpa.Fuzz.dll" list | cut -f1)
else
  targets=("$@")
fi

for t in "${targets[@]}"; do
  rm -rf "$out/corpus/$t"
  dotnet "$plain/Zorpa.Fuzz.dll" seed "$t" "$out/corpus/$t" >/dev/null
done

# The machine is shared: no CPU pinning, no UI, and dotnet itself carries no afl instrumentation.
export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_NO_AFFINITY=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_SKIP_CPUFREQ=1

fuzz_one() {
  local t="$1"
  rm -rf "$out/findings/$t"
  mkdir -p "$out/findings"
  afl-fuzz -V "$seconds" -t 5000 -m none -i "$out/corpus/$t" -o "$out/findings/$t" -- dotnet "$bin/Zorpa.Fuzz.dll" "$t" \
    >"$out/findings/$t.log" 2>&1 || echo "fuzz: afl-fuzz for $t ended with $? (see $out/findings/$t.log)" >&2
}
export -f fuzz_one
export out bin seconds
printf '%s\n' "${targets[@]}" | xargs -P "$jobs" -I{} bash -c 'fuzz_one "$@"' _ {}

printf '%-22s %10s %8s %7s %7s %9s\n' target execs paths crashes hangs coverage
for t in "${targets[@]}"; do
  stats="$out/findings/$t/default/fuzzer_stats"
  if [ ! -f "$stats" ]; then
    printf '%-22s (no stats: see %s)\n' "$t" "$out/findings/$t.log"
    continue
  fi
  get() { awk -F' *: *' -v k="$1" '$1 == k { print $2 }' "$stats"; }
  printf '%-22s %10s %8s %7s %7s %9s\n' "$t" "$(get execs_done)" "$(get corpus_count)" "$(get saved_crashes)" "$(get saved_hangs)" "$(get bitmap_cvg)"
done
