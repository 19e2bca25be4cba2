#!/usr/bin/env bash
# Runs every test of the solution. The desktop tests open a real window, so without a display this
# starts a virtual one (Xvfb); audio goes to OpenAL Soft's silent driver.
set -euo pipefail
cd "$(dirname "$0")"
export ALSOFT_DRIVERS=null
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
run=(dotnet test FruitToss.sln --nologo "$@")
# On CI a virtual display is used even when DISPLAY is set, since nothing may be behind it.
if { [ -z "${DISPLAY:-}" ] || [ "${CI:-}" = "true" ]; } && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x2048x24" "${run[@]}"
fi
exec "${run[@]}"
